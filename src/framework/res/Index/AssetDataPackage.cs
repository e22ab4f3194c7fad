/*
 * Holds an asset index in memory as a list of bundles and a map from lower-case names to entries,
 * where an entry points to its bundle by position in the list. An index is either built with
 * AddAssetBundleName and AddAssetData and written by Save, or decoded by ReadFile and taken over
 * by SetSerizlizeData. Lookups by name go from the map to the entry and then through UnitAt to the
 * bundle.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Norvex;

/// <summary>What one index file holds: a keyed group of bundles, and the names inside them.</summary>
public sealed class AssetDataPackage
{
    /// <summary>
    /// Entries store positions in this list, so removing or reordering single bundles would make
    /// them point at the wrong ones.
    /// </summary>
    private readonly List<ABUnit> m_ABUnitArray = [];
    /// <summary>
    /// Bundles and assets share these lower-case keys, so an asset named like a bundle counts as a
    /// duplicate.
    /// </summary>
    private readonly Dictionary<string, AssetData> m_AssetDataMap = [];
    private readonly string m_ExportPath = "";
    private string m_Key = "";
    private long m_BuildTime;
    /// <summary>
    /// Joined to a bundle name without a separator, so a folder given here has to end in one.
    /// </summary>
    private string m_FolderPath = "";

    public AssetDataPackage(string key, string exportPath, long buildTime)
    {
        m_Key = key;
        m_ExportPath = exportPath;
        m_BuildTime = buildTime;
    }

    public AssetDataPackage(SerializeData data, string path)
    {
        m_FolderPath = path;
        SetSerizlizeData(data);
    }

    public string key => m_Key;

    /// <summary>When the package was built, in ticks; larger is newer.</summary>
    public long buildTime => m_BuildTime;

    /// <summary>The package's folder below the export root.</summary>
    public string exportPath => m_ExportPath;

    /// <summary>
    /// Empties both collections together, as entries mean nothing without their list; key, build
    /// time and folders stay.
    /// </summary>
    public void Reset()
    {
        m_ABUnitArray.Clear();
        m_AssetDataMap.Clear();
    }

    /// <summary>Registers a bundle unless it is known already, and returns its index; -1 for an empty name.</summary>
    public int AddAssetBundleName(string? name, string[]? depends, string md5, int fileSize, long buildTime)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        // Case is ignored here: after "UI/Main" at position 0, adding "ui/main" returns 0 and
        // drops the new md5, size and dependencies.
        if (GetAssetData(name) is { } known)
        {
            return known.assetBundleIndex;
        }

        m_ABUnitArray.Add(new ABUnit(name, depends, md5, fileSize, buildTime));
        // The bundle is already in the list, so Count - 1 is its own position: 0 for the first.
        AddAssetData(new AssetData(name, eResType.kAssetBundle, m_ABUnitArray.Count - 1));
        return m_ABUnitArray.Count - 1;
    }

    /// <summary>Adds an entry. Of two with one name, the first stays.</summary>
    public bool AddAssetData(AssetData data)
    {
        string name = data.assetName.ToLowerInvariant();
        if (name.EndsWith(' '))
        {
            Log.e("Asset Name Is InValid:" + name);
        }

        if (m_AssetDataMap.TryAdd(name, data))
        {
            return true;
        }

        // The map still holds the earlier entry, so this lookup finds the old bundle, not the
        // rejected one.
        string? oldBundle = GetABUnit(name)?.abName;
        string? newBundle = UnitAt(data.assetBundleIndex)?.abName;
        string message = $"Already Add AssetData :{data.assetName} \n OldAB:{oldBundle}      NewAB:{newBundle}";
        // These duplicates only rate a warning; either way the new entry is dropped.
        if (name.EndsWith("spritesdata", StringComparison.Ordinal) || oldBundle?.Contains("anim") == true)
        {
            Log.w(message);
        }
        else
        {
            Log.e(message);
        }

        return false;
    }

    public AssetData? GetAssetData(string name) => m_AssetDataMap.GetValueOrDefault(name.ToLowerInvariant());

    /// <summary>The bundle that holds the entry.</summary>
    public ABUnit? GetABUnit(string assetName) =>
        GetAssetData(assetName) is { } data ? UnitAt(data.assetBundleIndex) : null;

    /// <summary>
    /// A view of the live list, not a copy: later additions and a Reset show through it.
    /// </summary>
    public IReadOnlyList<ABUnit> GetAllABUnit() => m_ABUnitArray;

    /// <summary>
    /// Scans the list and compares case exactly, unlike the map lookups; gives -1 when nothing
    /// matches.
    /// </summary>
    public int GetAssetBundleIndex(string name)
    {
        int index = m_ABUnitArray.FindIndex(unit => unit.abName == name);
        if (index < 0)
        {
            Log.w("Failed Find AssetBundleIndex By Name:" + name);
        }

        return index;
    }

    /// <summary>Names the bundle at the index, when the package has an entry of exactly that lower-case name.</summary>
    public bool GetAssetBundleName(string assetName, int index, [NotNullWhen(true)] out string? result)
    {
        // The name only decides whether there is an answer; the bundle comes from the caller's
        // index, not from the entry's own position.
        result = m_AssetDataMap.ContainsKey(assetName) ? UnitAt(index)?.abName : null;
        return result is not null;
    }

    public bool GetAssetBundlePath(string assetName, [NotNullWhen(true)] out string? result)
    {
        result = GetABUnit(assetName) is { } unit ? m_FolderPath + unit.abName : null;
        return result is not null;
    }

    /// <summary>
    /// True with a null result means a known bundle that needs no others; false means the name is
    /// unknown. An asset's name gives the dependencies of its bundle.
    /// </summary>
    public bool GetAssetBundleDepends(string abName, out string[]? result)
    {
        ABUnit? unit = GetABUnit(abName);
        result = unit?.abDepends;
        return unit is not null;
    }

    /// <summary>
    /// Content is replaced only after a successful decode, so an unreadable file leaves the present
    /// index as it was.
    /// </summary>
    public void LoadFromFile(string? path)
    {
        if (ReadFile(path) is { } data)
        {
            SetSerizlizeData(data);
        }
    }

    public SerializeData GetSerializeData() => new(m_Key, [.. m_ABUnitArray], [.. m_AssetDataMap.Values], m_BuildTime);

    /// <summary>
    /// Expects data that passed isComplete, since a null name would throw in AddAssetData. Bundles
    /// go in before entries, so that a duplicate's log message can name both bundles.
    /// </summary>
    public void SetSerizlizeData(SerializeData data)
    {
        Reset();
        m_Key = data.key;
        m_BuildTime = data.buildTime;
        m_ABUnitArray.AddRange(data.abUnits);
        foreach (AssetData entry in data.assets)
        {
            AddAssetData(entry);
        }
    }

    public void Save(string outFolder)
    {
        // The folder must bring its own trailing separator: "out/" with export path "ui" gives
        // "out/ui/" and then the index file's name.
        string path = $"{outFolder}{m_ExportPath}/{ProjectPathConfig.abConfigfileName}";
        Directory.CreateDirectory(PathHelper.GetFolderPath(path));
        if (SerializeHelper.SerializeBinary(path, GetSerializeData()))
        {
            Log.i("Success Save AssetDataTable:" + path);
        }
        else
        {
            Log.e("Failed Save AssetDataTable:" + path);
        }
    }

    public void Dump()
    {
        var text = new StringBuilder($"#DUMP AssetDataGroup :{m_Key}\n");
        AppendSection([.. m_ABUnitArray.Select(unit => unit.ToString())]);
        AppendSection([.. m_AssetDataMap.Keys]);
        Log.i(text.Append("#DUMP AssetDataGroup END").ToString());

        void AppendSection(string[] lines)
        {
            if (lines.Length > 0)
            {
                text.Append(" #DUMP AssetBundleNameArray BEGIN\n").AppendJoin('\n', lines);
                text.Append("\n #DUMP AssetBundleNameArray END\n");
            }
        }
    }

    /// <summary>Decodes an index file; one that is no index is logged and gives null.</summary>
    internal static SerializeData? ReadFile(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        object? root = null;
        ERunner.Run(() => root = SerializeHelper.DeserializeBinary(FileMgr.S.OpenReadStream(path)));
        if (root is SerializeData { isComplete: true } data)
        {
            return data;
        }

        // A null root means nothing was decoded; otherwise the object had the wrong type or lacked
        // names.
        Log.e((root is null ? "Failed Deserialize AssetDataTable:" : "Failed Load AssetDataTable:") + path);
        return null;
    }

    /// <summary>
    /// Null for a position outside the list, which covers negative ones and bad positions read from
    /// a file, as isComplete does not check them.
    /// </summary>
    private ABUnit? UnitAt(int index) => m_ABUnitArray.ElementAtOrDefault(index);

    /// <summary>The root object of an index file. The fields, in this order, are its stored form.</summary>
    [BinaryRecord]
    public sealed class SerializeData(string key, ABUnit[] abUnits, AssetData[]? assets, long buildTime)
    {
        private readonly string m_Key = key;
        /// <summary>
        /// Decoding can leave this null despite the constructor's type, so abUnits turns null into
        /// an empty array.
        /// </summary>
        private readonly ABUnit[]? m_ABUnitArray = abUnits;
        private readonly AssetData[]? m_AssetDataArray = assets;
        private readonly long m_BuildTime = buildTime;

        public string key => m_Key;
        public ABUnit[] abUnits => m_ABUnitArray ?? [];
        public AssetData[] assets => m_AssetDataArray ?? [];
        public long buildTime => m_BuildTime;

        /// <summary>Whether everything has a name. A downloaded file can hold null anywhere.</summary>
        internal bool isComplete =>
            m_Key is not null
            && abUnits.All(unit => unit?.abName is not null && unit.abDepends?.Any(string.IsNullOrEmpty) != true)
            && assets.All(asset => asset?.assetName is not null);
    }
}
