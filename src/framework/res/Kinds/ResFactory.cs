/*
 * Turns a resource name into a new resource object, and returns null when none can be made. Create
 * first asks the asset index; a name listed there goes on to the overload that switches on the
 * type code. Other names go to the registered creators, searched from the newest back.
 * ResMgr.GetRes calls this for names it does not yet hold and keeps the result, since the factory
 * stores only creators.
 */
namespace Norvex;

/// <summary>Decides from a name which kind of resource it is: by the index first, then by its prefix.</summary>
public static class ResFactory
{
    private static readonly List<IResCreatorWrap> s_CreatorList = [];
    private static readonly AssetResCreatorWrap s_AssetResCreatorWrap = new();

    /// <summary>
    /// Runs before the first use of any member, so the built-in prefixes are registered ahead of a
    /// caller's own, which can therefore override them.
    /// </summary>
    static ResFactory()
    {
        Log.i("Init[ResFactory]");
        ObjectPool<AssetBundleRes>.S.maxCacheCount = 20;
        ObjectPool<AssetRes>.S.maxCacheCount = 40;
        ObjectPool<InternalRes>.S.maxCacheCount = 40;
        ObjectPool<NetImageRes>.S.maxCacheCount = 20;
        ObjectPool<LocalAudioRes>.S.maxCacheCount = 5;

        RegisterResCreate(InternalRes.PREFIX_KEY, InternalRes.Allocate);
        RegisterResCreate(NetImageRes.PREFIX_KEY, NetImageRes.Allocate);
        RegisterResCreate(NetTextRes.PREFIX_KEY, NetTextRes.Allocate);
        RegisterResCreate(HotUpdateRes.PREFIX_KEY, HotUpdateRes.Allocate);
        RegisterResCreate(LocalAudioRes.PREFIX_KEY, LocalAudioRes.Allocate);
    }

    public delegate IRes? ResCreator(string name);

    /// <summary>Makes the resources whose names it recognises.</summary>
    public interface IResCreatorWrap
    {
        bool CheckResType(string name);

        IRes? CreateRes(string name);
    }

    /// <summary>Registers a creator for names with that prefix. Of two that match, the later wins.</summary>
    public static void RegisterResCreate(string? key, ResCreator? creator)
    {
        // An empty key is refused because each name starts with it, so it would hide the creators
        // registered earlier.
        if (creator is null || string.IsNullOrEmpty(key))
        {
            Log.e("Register InValid Creator.");
            return;
        }

        RegisterResCreateWarp(new ResCreatorWrap(key, creator));
    }

    public static void RegisterResCreateWarp(IResCreatorWrap? wrap)
    {
        if (wrap is null)
        {
            Log.e("Register InValid Wrap.");
            return;
        }

        s_CreatorList.Add(wrap);
    }

    public static IRes? Create(string name)
    {
        // A name in the index never reaches the registered creators, even if its type then yields
        // null. Among those, order decides and not prefix length: with "ab" registered after
        // "abc", the name "abcd" goes to "ab".
        IResCreatorWrap? creator = s_AssetResCreatorWrap.CheckResType(name)
            ? s_AssetResCreatorWrap
            : s_CreatorList.FindLast(wrap => wrap.CheckResType(name));
        if (creator is null)
        {
            Log.e("Not Find ResCreate For Res:" + name);
        }

        return creator?.CreateRes(name);
    }

    /// <summary>Makes a resource of the kind that an <see cref="eResType"/> code names.</summary>
    public static IRes? Create(string name, short assetType)
    {
        // A code without an arm here gives null, which is logged and passed to the caller.
        IRes? res = assetType switch
        {
            eResType.kAssetBundle => AssetBundleRes.Allocate(name),
            eResType.kABAsset => AssetRes.Allocate(name),
            eResType.kABScene => SceneRes.Allocate(name),
            eResType.kInternal => InternalRes.Allocate(name),
            eResType.kNetImageRes => NetImageRes.Allocate(name),
            eResType.kHotUpdateRes => HotUpdateRes.Allocate(name),
            _ => null,
        };
        if (res is null)
        {
            Log.e("Invalid assetType :" + assetType);
        }

        return res;
    }

    private sealed class ResCreatorWrap(string key, ResCreator creator) : IResCreatorWrap
    {
        private readonly string m_Key = key;
        private readonly ResCreator m_Creator = creator;

        /// <summary>
        /// Ordinal comparison makes the prefix case-sensitive and independent of culture.
        /// </summary>
        public bool CheckResType(string name) => name.StartsWith(m_Key, StringComparison.Ordinal);

        public IRes? CreateRes(string name) => m_Creator(name);
    }

    private sealed class AssetResCreatorWrap : IResCreatorWrap
    {
        public bool CheckResType(string name) => AssetDataTable.S.GetAssetData(name) is not null;

        /// <summary>
        /// The bounds are inclusive; an indexed name whose code lies outside them gives null
        /// without reaching the switch.
        /// </summary>
        public IRes? CreateRes(string name) =>
            AssetDataTable.S.GetAssetData(name) is { assetType: >= eResType.kAssetBundle and <= eResType.kABScene } data
                ? Create(name, data.assetType)
                : null;
    }
}
