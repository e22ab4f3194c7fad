namespace Plumbrix.Game;

/// <summary>Receives login messages; it only logs that one came.</summary>
public sealed class LoginMsgRegister : TSingleton<LoginMsgRegister>
{
    public void Update()
    {
    }

    public void HandleLoginEvent(object msg) => EngineLog.Info("HandleLoginEvent HandleLoginEvent");
}
