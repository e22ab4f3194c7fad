using System.Reflection;

namespace Norvex;

public sealed partial class UIMgr
{
    /// <summary>Adds to the loader what the row's class asks for in a static PrepareDynamicResource(args).</summary>
    public static void CollectDynamicResource(UIData data, ResLoader loader, object?[]? args)
    {
        try
        {
            var prepare = data.panelClassType?.GetMethod(
                "PrepareDynamicResource", BindingFlags.Public | BindingFlags.Static);
            var names = prepare?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [args], null) switch
            {
                string name => [name],
                IEnumerable<string> list => list.ToList(),
                _ => [],
            };
            loader.Add2Load(names);
        }
        catch (Exception failure)
        {
            Log.e(failure);
        }
    }

    /// <summary>Opens a panel above the other automatic ones and hands it the arguments.</summary>
    public void OpenPanel<T>(T uiID, params object?[]? args)
        where T : IConvertible => OpenPanel(uiID, PanelType.Auto, null, args);

    /// <inheritdoc cref="OpenPanel{T}(T, PanelType, Action{AbstractPanel}, object[])"/>
    public void OpenPanel<T>(T uiID, Action<AbstractPanel>? callBack, params object?[]? args)
        where T : IConvertible => OpenPanel(uiID, PanelType.Auto, callBack, args);

    public void OpenTopPanel<T>(T uiID, Action<AbstractPanel>? callBack = null, params object?[]? args)
        where T : IConvertible => OpenPanel(uiID, PanelType.Top, callBack, args);

    public void OpenBottomPanel<T>(T uiID, Action<AbstractPanel>? callBack = null, params object?[]? args)
        where T : IConvertible => OpenPanel(uiID, PanelType.Bottom, callBack, args);

    /// <summary>Opens a panel. The callback runs at once for an existing instance, else after its open hook.</summary>
    public void OpenPanel<T>(T uiID, PanelType panelType, Action<AbstractPanel>? listener, params object?[]? args)
        where T : IConvertible
    {
        if (m_UIRoot != null && LoadPanelInfo(uiID) is { } info)
        {
            info.TakeSortIndex(m_UIRoot.RequireNextPanelSortingOrder(panelType));
            info.AddMaster(info.panelID, 0, args);
            FinishOpening(info, listener);
        }
    }

    /// <summary>Opens a panel that lies just above the open panel <paramref name="panelID"/> and ends with it.</summary>
    public void OpenDependPanel<T>(int panelID, T uiID, Action<AbstractPanel>? callBack, params object?[]? args)
        where T : IConvertible => OpenDependPanel(panelID, uiID, callBack, 1, args);

    /// <summary>Opens a panel that sorts at an offset from its highest master, and closes with its last one.</summary>
    public void OpenDependPanel<T>(
        int panelID, T uiID, Action<AbstractPanel>? callBack, int sortIndexOffset, params object?[]? args)
        where T : IConvertible
    {
        if (FindPanelInfo(panelID) == null)
        {
            Log.e("OpenDependPanel Not Find PanelID:" + panelID);
        }
        else if (LoadPanelInfo(uiID) is { } info)
        {
            info.AddMaster(panelID, sortIndexOffset, args);
            FinishOpening(info, callBack);
        }
    }

    private void FinishOpening(PanelInfo info, Action<AbstractPanel>? listener)
    {
        SetPanelSortingOrderDirty();
        var needsInstance = info.panel == null;
        info.AddOpenCallback(listener);
        if (needsInstance && !info.LoadPanelResAsync())
        {
            // Left open, it would pass for the top panel and could never be loaded again.
            RemovePanelInfo(info);
            info.Recycle2Cache();
        }
    }

    private PanelInfo? LoadPanelInfo<T>(T uiID)
        where T : IConvertible
    {
        if (UIDataTable.Get(uiID) is not { } data)
        {
            Log.e("Failed to OpenPanel, Not Find UIData for UIID:" + IntKey.Of(uiID));
            return null;
        }

        var info = m_CachedPanelList.FindLast(cached => cached.uiID == data.uiID);
        if (info != null)
        {
            m_CachedPanelList.Remove(info);
        }
        else if (data.isSingleton && m_Stack.FindTop(data.uiID) is { } open)
        {
            return open;
        }

        info ??= PanelInfo.Allocate(nextPanelID, data.uiID);
        if (!m_Stack.TryAdd(info))
        {
            Log.e("Already Add Panel to Mgr.");
            return null;
        }

        return info;
    }

    /// <summary>Makes an instance that stays asleep until it has its ids.</summary>
    private SceneObject InstantiateAsleep(ObjectTemplate template, Transform parent)
    {
        var instance = template.Instantiate(uiRoot.hideRoot, active: false);
        UIHelper.AttachUI(instance, parent);
        return instance;
    }

    private static void CheckClass(UIData? data, AbstractPage instance)
    {
        if (data?.panelClassType is { } registered && instance.GetType() != registered)
        {
            Log.e("The template's class is not the registered one:" + data.name);
        }
    }
}
