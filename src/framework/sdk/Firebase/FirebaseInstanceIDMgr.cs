namespace Norvex;

/// <summary>Fetches the instance-id token, and reports it on the bus and to analytics.</summary>
public sealed class FirebaseInstanceIDMgr : TSingleton<FirebaseInstanceIDMgr>
{
    private const float RETRY_SECONDS = 5;

    // Analytics cuts parameter values off at 100 characters.
    private const int FIRST_PART_LENGTH = 99;

    /// <summary>Arranges the token request for when the Firebase gate opens.</summary>
    public void Init() => SDKMgr.S.RegisterFilebaseDepInitCB(() =>
    {
        GetInstanceID();
        Log.i("FirebaseInstanceID Init Success");
    });

    /// <summary>Asks for the token, again and again until it comes.</summary>
    public void GetInstanceID() => Runtime.Current.Get<IFirebaseInstanceId>().GetToken(OnToken);

    /// <summary>Reports the token to analytics in two parts. One too short to split is not reported.</summary>
    public void SpiltInstanceID(string token)
    {
        if (token.Length < FIRST_PART_LENGTH)
        {
            return;
        }

        DataAnalysisMgr.S.CustomEventDic(DataAnalysisDefine.W_TOKEN_ACQUIRE, new()
        {
            ["token1"] = token[..FIRST_PART_LENGTH],
            ["token2"] = token[FIRST_PART_LENGTH..],
        });
        Log.i("SpiltInstanceID Success");
    }

    private void OnToken(string? token)
    {
        if (token is null)
        {
            Timer.S.Post2Really(_ => GetInstanceID(), RETRY_SECONDS);
            return;
        }

        Log.i("The instance-id token has arrived.");
        SDKEvents.OnInstanceIDGet.Send(token);
        SpiltInstanceID(token);
    }
}
