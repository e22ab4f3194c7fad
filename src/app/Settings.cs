using System.Text.Json;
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
            return new Settings(path, Members(document.RootElement.Clone(), "the file"));
        }
        catch (JsonException e)
        {
            throw new StartupException($"{path}: line {e.LineNumber + 1} is not valid JSON");
        }
        catch (Exception e) when (e is FormatException || AtomicFile.IsFileFailure(e))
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

            bool hasScripts = m_Sections.TryGetValue(ServicesSection, out JsonElement scripts);
            StandIns.ProvideAll(new ScriptBook(hasScripts ? Members(scripts, ServicesSection) : []));
        }
        catch (Exception e) when (e is FormatException or ContentException)
        {
            throw new StartupException($"{m_Path}: {e.Message}");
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
            if (!members.TryAdd(member.Name, member.Value))
            {
                throw new FormatException($"\"{member.Name}\" is there twice");
            }
        }

        return members;
    }
}
