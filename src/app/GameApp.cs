using Norvex;
using Plumbrix.Server;

namespace Plumbrix.App;

/// <summary>The engine, the content, the settings, the stand-ins and the local server, wired together on a host.</summary>
public sealed class GameApp : IDisposable
{
    private const string FirstScene = "Main";

    private static readonly string[] s_FirstFrameNeeds =
        [Scenes.BuiltInFolder + FirstScene, "UI/UIRoot", "UI/Panels/LogoPanel/LogoPanel", "Config/SDKConfig"];

    private readonly LogFile m_Log;
    private readonly EmbeddedServer m_Server;

    /// <summary>Gets everything ready, or throws <see cref="StartupException"/>. The game itself is not started.</summary>
    /// <param name="readAhead">
    /// Whether other threads read what the first frame needs, for a host that is busy opening its window meanwhile.
    /// </param>
    public GameApp(IHost host, bool readAhead = false)
    {
        Runtime = new Runtime(host);
        if (!AppPackage.Current.IsOpen)
        {
            throw new StartupException($"{AppPackage.Current.Path} is missing or damaged; build the game again");
        }

        ReadingAhead = readAhead ? ReadAhead() : Task.CompletedTask;
        Settings.Load(host.DataFolder).Apply();
        m_Log = new LogFile(host);
        m_Server = new EmbeddedServer(() => ServerOptions(host.Clock));

        // With the rewards elsewhere, nothing may start the local server: an address on it is simply unreachable.
        WebClient.Current.LocalServer = UsesLocalServer ? m_Server.Start : null;
    }

    public Runtime Runtime { get; }

    /// <summary>Whether rewards go to the server inside this process, as they do unless an address is set.</summary>
    public bool UsesLocalServer =>
        Uri.TryCreate(CreditHttpConfig.baseUrl, UriKind.Absolute, out Uri? url) && url.Host == WebClient.LocalServerHost;

    /// <summary>The local server, which starts now if nothing has needed it yet.</summary>
    public LocalServer Server => m_Server.Server;

    /// <summary>Finds the fonts on another thread. A host may start it first of all, and open its window meanwhile.</summary>
    public static Task ReadFontsAhead() => Task.Run(Font.Default.Prepare);

    /// <summary>What was asked to be read ahead. Wait for it before starting the game.</summary>
    public Task ReadingAhead { get; }

    /// <summary>Loads the first scene, which starts the game at the next frame, and the local server at the one after.</summary>
    public void StartGame()
    {
        if (UsesLocalServer)
        {
            // Behind the logo: the server's start loads and compiles much code on other threads, and the frame that
            // shows the logo ran slower beside it. A request that comes sooner starts the server itself.
            Runtime.Post(() => Runtime.Post(() => _ = m_Server.Start()));
        }

        Scenes.Load(FirstScene);
    }

    private static Task ReadAhead() => Task.WhenAll(
        Task.Run(() => Array.ForEach(s_FirstFrameNeeds, path => BuiltInResources.Load<Asset>(path))),
        Task.Run(ReadBundleIndex));

    // The first frame reads the bundle index; doing so once here first makes the reader's code ready for it.
    private static void ReadBundleIndex()
    {
        string name = "/" + new ProjectPathConfig().indexFileName;
        if (AppPackage.Current.EntryNames.FirstOrDefault(entry => entry.EndsWith(name, StringComparison.Ordinal)) is { } entry
            && AppPackage.Current.ReadEntry(entry) is { } index)
        {
            SerializeHelper.DeserializeBinary(new MemoryStream(index));
        }
    }

    /// <summary>How a local server for this data folder and these settings is started.</summary>
    public ServerOptions ServerOptions(TimeProvider clock, int port = 0) => new()
    {
        DataFolder = Path.Combine(Runtime.Host.DataFolder, "server"),
        SignKey = CreditHttpConfig.signKey,
        Clock = clock,
        Port = port,
    };

    /// <summary>Quits, which saves the records, and stops the server.</summary>
    public void Dispose()
    {
        Runtime.Quit();
        m_Server.Dispose();
        m_Log.Dispose();
    }
}
