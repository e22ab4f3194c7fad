using Plumbrix.Packer;

namespace Plumbrix.Tests;

/// <summary>An app package made of a few content files. Make it outside a run, and hand its path in.</summary>
public sealed class TestPackage : IDisposable
{
    /// <summary>A red square of ten units a side.</summary>
    public const string Square = """<svg width="10" height="10"><rect width="10" height="10" fill="#FF0000"/></svg>""";

    /// <summary>A recipe for two seconds of one note.</summary>
    public const string Beep = """<sound length="2"><voice><notes>A4</notes></voice></sound>""";

    private readonly TempFolder m_Folder = new();

    /// <exception cref="PackException">The content has mistakes.</exception>
    public TestPackage(params (string Path, string Text)[] files)
    {
        Write("config/ProjectConfig.xml", "<ProjectPathConfig/>");
        try
        {
            Repack(files);
        }
        catch (PackException)
        {
            Dispose();
            throw;
        }
    }

    public string Path => System.IO.Path.Combine(m_Folder.Path, AppPackage.FileName);

    public string CacheFolder => System.IO.Path.Combine(m_Folder.Path, "cache");

    /// <summary>When the last pack claims to have been made; each is a minute after the one before.</summary>
    public DateTimeOffset BuildTime { get; private set; } = new(2027, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private string ContentFolder => System.IO.Path.Combine(m_Folder.Path, "content");

    /// <summary>Makes the package at that path the running app's, and reads its index.</summary>
    public static void Install(string path)
    {
        Runtime.Current.Provide(AppPackage.Open(path));
        ResMgr.S.InitResMgr();
    }

    /// <summary>Adds or replaces files, and packs again.</summary>
    public void Repack(params (string Path, string Text)[] files)
    {
        Array.ForEach(files, file => Write(file.Path, file.Text));
        BuildTime = BuildTime.AddMinutes(1);
        new ContentPacker(ContentFolder)
        {
            BuildTime = BuildTime,
            CacheFolder = CacheFolder,
            MoreAssemblies = [typeof(TestPackage).Assembly],
        }.Pack(Path);
    }

    /// <summary>A file of the package as a resource server would offer it, such as "Assets/content/sounds".</summary>
    public byte[]? Read(string name)
    {
        using var package = AppPackage.Open(Path);
        return package.ReadEntry(AppPackage.AssetsFolder + name);
    }

    public void Dispose() => m_Folder.Dispose();

    private void Write(string name, string text)
    {
        string path = System.IO.Path.Combine(ContentFolder, name);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
