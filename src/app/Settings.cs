using System.Reflection;
using System.Text.Json;
using Norvex;
using Plumbrix.Services;

namespace Plumbrix.App;

/// <summary>The optional "settings.json" of the data folder: overrides of configuration assets, and service scripts.</summary>
internal sealed class Settings
{
    public const string FileName = "settings.json";

    private const string ServicesSection = "services";

    private readonly string m_Path;
    private readonly Dictionary<string, JsonElement> m_Sections;

    private Settings(string path, Dictionary<string, JsonElement> sections)
    {
        m_Path = path;
        m_Sections = sections;
    }

    public static Settings Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return new Settings(path, []);
        }

        try
        {
            var lenient = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
            using var document = JsonDocument.Parse(File.ReadAllText(path), lenient);

            // Parsing lets half a surrogate pair through; writing finds it now rather than wherever the text is read.
            using var nowhere = new Utf8JsonWriter(Stream.Null);
            document.WriteTo(nowhere);
            // The clone outlives the document, which is disposed on return; Apply reads these
            // elements later.
            return new Settings(path, Members(document.RootElement.Clone(), "the file"));
        }
        catch (JsonException e)
        {
            throw new StartupException($"{path}: line {e.LineNumber + 1} is not valid JSON");
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException || AtomicFile.IsFileFailure(e))
        {
            throw new StartupException($"{path}: {e.Message}");
        }
    }

    /// <summary>Overrides the configuration assets, and provides the stand-ins with their scripts.</summary>
    public void Apply()
    {
        try
        {
            foreach ((string name, JsonElement values) in m_Sections)
            {
                if (name != ServicesSection && !BuiltInResources.TryOverrideConfig(name, values))
                {
                    throw new FormatException($"{name}: there is no such setting.");
                }
            }

            // This has to follow the loop, because it reads the assets as overridden, not the
            // JSON.
            CheckValues();
            bool hasScripts = m_Sections.TryGetValue(ServicesSection, out JsonElement scripts);
            StandIns.ProvideAll(new ScriptBook(hasScripts ? Members(scripts, ServicesSection) : []));
        }
        catch (Exception e) when (e is FormatException or ContentException)
        {
            throw new StartupException($"{m_Path}: {e.Message}");
        }
        catch (TargetInvocationException e) when (e.InnerException is FormatException badScript)
        {
            // A stand-in reads its script in its constructor.
            throw new StartupException($"{m_Path}: {badScript.Message}");
        }
    }

    // With these wrong the game would seem to run, yet save nothing or reach no server.
    private void CheckValues()
    {
        // Values are checked only if the file has a section for them, even an empty one.
        if (m_Sections.ContainsKey(nameof(SaveConfig)) && !SaveConfig.S.isUsable)
        {
            throw new FormatException("SaveConfig: m_KeyText or m_IVText is shorter than ten characters.");
        }

        if (m_Sections.ContainsKey(nameof(CreditHttpConfig)))
        {
            CheckAddress("m_BaseUrl", CreditHttpConfig.baseUrl);
            CheckAddress("m_RemoteConfUrl", CreditHttpConfig.remoteConfUrl);
        }
    }

    private static void CheckAddress(string field, string url)
    {
        if (WebClient.ParseWebAddress(url) is null)
        {
            throw new FormatException($"CreditHttpConfig.{field}: expected an address that starts with http:// or https://.");
        }
    }

    private static Dictionary<string, JsonElement> Members(JsonElement element, string what)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{what} must be an object, in braces");
        }

        Dictionary<string, JsonElement> members = [];
        foreach (JsonProperty member in element.EnumerateObject())
        {
            // The parser accepts repeated names, so {"a": 1, "a": 2} gets this far; the second "a"
            // is refused rather than silently winning. Names differing in case count as different.
            // Deeper levels are not checked here.
            if (!members.TryAdd(member.Name, member.Value))
            {
                throw new FormatException($"\"{member.Name}\" is there twice");
            }
        }

        return members;
    }
}
