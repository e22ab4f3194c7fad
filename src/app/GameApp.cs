namespace Plumbrix.App;

/// <summary>The engine, the content, the settings, the stand-ins and the local server, wired together on a host.</summary>
public sealed class GameApp : IDisposable
{
    private readonly LogFile m_Log;

    /// <summary>Gets everything ready; nothing of the game runs before <see cref="StartGame"/>.</summary>
    public GameApp(IHost host)
    {
        Runtime = new Runtime(host);
        m_Log = new LogFile(host);
    }

    public Runtime Runtime { get; }

    /// <summary>Loads the first scene, which starts the game at the next frame.</summary>
    public void StartGame()
    {
        // PENDING(Scenes): load the first scene
    }

    /// <summary>Quits, which saves the records, and lets go of the data folder's files.</summary>
    public void Dispose()
    {
        Runtime.Quit();
        m_Log.Dispose();
    }
}
