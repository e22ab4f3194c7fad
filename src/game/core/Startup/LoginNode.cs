namespace Plumbrix.Game;

/// <summary>The last step; it has no work, since the credit login waits until gameplay starts.</summary>
public sealed class LoginNode : ExecuteNode
{
    public override void OnExecute()
    {
        Log.i("ExecuteNode:" + nameof(LoginNode));
        isFinish = true;
    }
}
