namespace Plumbrix.Game;

/// <summary>The four steps between the first frame and a game that can be played.</summary>
public sealed class StartProcessModule : AbstractStartProcess
{
    protected override void InitExechuteContainer()
    {
        Append(new InitEnvironmentNode());
        Append(new LoadTableNode());
        Append(new InitModuleNode());
        Append(new LoginNode());
    }
}
