/*
 * Prompts for a Facebook login and reports how it ended. Execute goes through FBCommand.Start,
 * which drops the call while the SDK is not initialised or this command still awaits an answer.
 * OnAnswer then judges success by the permissions or login now held, not by the result, which only
 * supplies the error to log.
 */
namespace Norvex;

/// <summary>Prompts for a login, with the permissions to read or to publish.</summary>
internal sealed class FBLoginCommand(FacebookSocialAdapter adapter) : FBCommand(adapter)
{
    public void Execute(bool publish) => Start(done => Prompt(publish, done), result => OnAnswer(publish, result));

    private static void Prompt(bool publish, Action<FacebookResult> done)
    {
        if (publish)
        {
            FacebookSdk.Current.LogInWithPublishPermissions(FacebookSocialAdapter.publishPermissions, done);
        }
        else
        {
            FacebookSdk.Current.LogInWithReadPermissions(FacebookSocialAdapter.readPermissions, done);
        }
    }

    private void OnAnswer(bool publish, FacebookResult result)
    {
        // A player who declines to publish is still logged in for reading.
        bool success = publish ? Adapter.havePublishActions : FacebookSdk.Current.IsLoggedIn;
        if (success)
        {
            Adapter.OnLoggedIn(publish ? SocialState.PublishPermission : SocialState.Logined);
        }
        else
        {
            if (result.HasError)
            {
                Log.e(result.Error);
            }

            Log.e(publish ? "#Facebook Not Logged In with public permission." : "#Facebook Not Logged In");
        }

        // Sent after a failure too, because FacebookLoginMgr ends its login flow on this event,
        // and after OnLoggedIn, so the adapter knows of a login before the listeners do.
        SDKEvents.OnFBLoginEvent.Send(success);
    }
}
