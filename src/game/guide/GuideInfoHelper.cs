namespace Plumbrix.Game;

/// <summary>Keeps <see cref="GuideInfo"/> records as plain JSON: an editor's copy, and one that the game reads.</summary>
/// <remarks>The app package is read-only, so the game's copy goes into the folder searched before it.</remarks>
public static class GuideInfoHelper
{
    private const string FolderName = "GuideInfo";

    private static string EditorFolder => Directory.CreateDirectory(FilePath.persistentDataPath + FolderName).FullName;

    private static string RuntimeFolder =>
        Directory.CreateDirectory(FilePath.persistentDataPath4Res + FolderName).FullName;

    public static string GetEditorSavePath(string name) => $"{EditorFolder}/{FileName(name)}";

    /// <summary>The path that the file service finds the record by.</summary>
    public static string GetRuntimeSavePath(string name) => $"{FolderName}/{FileName(name)}";

    public static void SaveGuideInfo(string name, GuideInfo info)
    {
        SerializeHelper.SerializeJson(GetEditorSavePath(name), info, encry: false);
        Export(FileName(name), info);
    }

    /// <summary>The record, or null when there is none.</summary>
    public static GuideInfo? GetGuideInfo(string name) =>
        GetRuntimeSavePath(name) is var path && FileMgr.S.FileExists(path)
            ? SerializeHelper.DeserializeJsonRelativePath<GuideInfo>(path, encry: false)
            : null;

    /// <summary>Replaces all of the game's copies by the editor's.</summary>
    public static void ExportAllGuideInfos()
    {
        string folder = RuntimeFolder;
        Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(EditorFolder))
        {
            Export(Path.GetFileName(file), SerializeHelper.DeserializeJson<GuideInfo>(file, encry: false));
        }

        Log.i("Export Success");
    }

    private static string FileName(string name) => $"guide_{name}.bin";

    private static void Export(string fileName, GuideInfo? info) =>
        SerializeHelper.SerializeJson($"{RuntimeFolder}/{fileName}", info, encry: false);
}
