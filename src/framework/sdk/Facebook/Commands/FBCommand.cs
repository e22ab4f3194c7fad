namespace Norvex;

/// <summary>A kind of request to Facebook, of which at most one is under way.</summary>
internal abstract class FBCommand(FacebookSocialAdapter adapter)
{
    private int m_ExecuteTime;
    private ExecuteState m_State;

    private enum ExecuteState
    {
        Idle,
        Execute,
    }

    /// <summary>How many times the command has started.</summary>
    public int executeTime => m_ExecuteTime;

    public bool isExecuteAble => FacebookSdk.Current.IsInitialized && m_State == ExecuteState.Idle;

    protected FacebookSocialAdapter Adapter => adapter;

    /// <summary>Sends the request and handles its answer, unless the command cannot run just now.</summary>
    protected void Start(Action<Action<FacebookResult>> send, Action<FacebookResult> handle)
    {
        if (!isExecuteAble)
        {
            return;
        }

        m_ExecuteTime++;
        m_State = ExecuteState.Execute;
        send(result =>
        {
            m_State = ExecuteState.Idle;
            handle(result);
        });
    }

    /// <summary>Reads a Graph path, applies a good answer, and announces whether it was one.</summary>
    protected void Refresh(string path, Action<FacebookResult> apply, SDKEventID finished) => Start(
        done => FacebookSdk.Current.Get(path, done),
        result =>
        {
            // An answer that outlived its login would bring back what the logout cleared.
            bool success = !result.HasError && Adapter.isLoggedIn;
            if (success)
            {
                apply(result);
            }

            EventSystem.S.Send(finished, success);
        });
}
