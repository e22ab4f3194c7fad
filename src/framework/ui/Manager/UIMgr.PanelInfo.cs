/*
 * Carries one panel instance from loading through showing, hiding and closing, in a pooled record
 * that is reused for other panels. LoadPanelResAsync makes a sleeping instance and gives it its
 * ids; SetActive wakes it, and only then can OpenPanel deliver the arguments of the effective
 * master and run the waiting callbacks. ClosePanel either destroys the instance or parks it for
 * reuse. The master fields decide whether a load may still finish and whether an opening is due,
 * while m_PanelState keeps SetActive from repeating work.
 */
namespace Norvex;

public sealed partial class UIMgr
{
    /// <summary>The record of one open or cached panel instance: its loading, its state and its callbacks.</summary>
    private sealed partial class PanelInfo : ICacheAble, ICacheType
    {
        private AbstractPanel? m_Panel;
        private int m_PanelID = -1;
        private int m_UIID = -1;
        private ePanelState m_PanelState;
        /// <summary>
        /// The local position the instance had when it was made; Show puts it back there after
        /// parking.
        /// </summary>
        private Vector3 m_DefaultPos;
        /// <summary>
        /// Kept here as well as on the panel, since it can be set before there is an instance;
        /// loading copies it over.
        /// </summary>
        private bool m_CustomVisibleFlag = true;
        private bool m_IsStateDirty;
        private bool m_CacheFlag;
        private ResLoader? m_ResLoader;
        private Action<AbstractPanel>? m_OpenListeners;

        private enum ePanelState : byte
        {
            UnInit,
            Loading,
            /// <summary>
            /// SetActive never yields this value, so its first call after loading is always
            /// applied.
            /// </summary>
            Ready,
            UnVisible,
            OnlyVisible,
            Interactive,
        }

        public int panelID => m_PanelID;

        public int uiID => m_UIID;

        /// <summary>The instance; null until its template has loaded.</summary>
        public AbstractPanel? panel => m_Panel;

        /// <summary>The registry row, which exists because no record is made without one.</summary>
        public UIData data => UIDataTable.Get(uiID)!;

        public bool cacheFlag { get => m_CacheFlag; set => m_CacheFlag = value; }

        /// <summary>
        /// A panel that is not loaded yet, or is switched off by its custom flag, does nothing to
        /// the panels below it.
        /// </summary>
        public PanelHideMask hideMask => m_Panel is { customVisibleFlag: true } ? m_Panel.hideMask : PanelHideMask.None;

        public bool customVisibleFlag
        {
            set
            {
                m_CustomVisibleFlag = value;
                m_Panel?.customVisibleFlag = value;
            }
        }

        public static PanelInfo Allocate(int panelID, int uiID)
        {
            var info = ObjectPool<PanelInfo>.S.Allocate();
            info.m_PanelID = panelID;
            info.m_UIID = uiID;
            return info;
        }

        public void Recycle2Cache() => ObjectPool<PanelInfo>.S.Recycle(this);

        /// <summary>
        /// Every trace of the former panel must go, or the next one to use the record would inherit
        /// it. This only drops the reference to the instance; destroying it is up to the caller.
        /// </summary>
        public void OnCacheReset()
        {
            ForgetMasters();
            m_PanelID = -1;
            m_UIID = -1;
            m_Panel = null;
            m_PanelState = ePanelState.UnInit;
            m_OpenListeners = null;
            m_CustomVisibleFlag = true;
            m_IsStateDirty = false;
            m_PageWrapList.Clear();
            m_ResLoader?.Recycle2Cache();
            m_ResLoader = null;
        }

        public void AddOpenCallback(Action<AbstractPanel>? listener)
        {
            if (m_Panel != null)
            {
                listener?.Invoke(m_Panel);
            }
            else
            {
                m_OpenListeners += listener;
            }
        }

        /// <summary>Makes the instance, and says whether that worked. Despite the name it waits for the load.</summary>
        public bool LoadPanelResAsync()
        {
            // A record loads once. After a failure the state stays at Loading, so another call
            // returns false without trying again, and the caller has to discard the record.
            if (m_PanelState == ePanelState.UnInit)
            {
                m_PanelState = ePanelState.Loading;
                OnPanelResLoadSuccess(LoadTemplate(data, FindRequest(m_NextMaster)?.Args));
            }

            return m_Panel != null;
        }

        /// <summary>Gives a woken panel the arguments of its effective master, when that was chosen anew.</summary>
        public void OpenPanel()
        {
            // Choosing a master resets m_CurrentMaster to -1, so even the same master asking again
            // counts as new: with master 7 the fields read 7 and -1, and the open hook runs once
            // more with the new arguments.
            if (m_NextMaster == m_CurrentMaster || m_Panel is not { SceneObject.ActiveSelf: true } instance)
            {
                return;
            }

            // Set before the hook runs, so that a nested call does not deliver the same opening
            // twice.
            m_CurrentMaster = m_NextMaster;
            if (FindRequest(m_CurrentMaster) is not { } request)
            {
                m_CurrentMaster = m_NextMaster = NoMaster;
                return;
            }

            // Taken first: the open hook may close the panel, and this record is then no longer its own.
            var listeners = m_OpenListeners;
            m_OpenListeners = null;
            ERunner.Run(() => instance.OnPanelOpen(firstOpen: true, request.Args));
            ERunner.Run(() => listeners?.Invoke(instance));
        }

        public void ClosePanel(bool destroy)
        {
            // Callbacks still waiting for the opening are dropped, not run.
            m_OpenListeners = null;
            if (m_Panel is not { } instance)
            {
                return;
            }

            instance.OnPanelClose(destroy);
            if (destroy)
            {
                instance.SceneObject.Destroy();
                m_Panel = null;
            }
            else
            {
                // The instance is kept and parked, so opening this record again needs no load.
                SetActive(visible: false, interactive: false);
            }
        }

        /// <summary>
        /// Makes the next SetActive apply its state even when it equals the current one.
        /// </summary>
        public void SetStateDirty() => m_IsStateDirty = true;

        public void SetActive(bool visible, bool interactive)
        {
            if (m_Panel is not { } instance)
            {
                return;
            }

            // The custom flag outranks both arguments: with it off, a call with visible and
            // interactive both true still gives UnVisible. Visible without interactive gives
            // OnlyVisible.
            var state = !visible || !instance.customVisibleFlag ? ePanelState.UnVisible
                : interactive ? ePanelState.Interactive
                : ePanelState.OnlyVisible;
            if (state == m_PanelState && !m_IsStateDirty)
            {
                return;
            }

            // Stored before acting on it, because waking the panel can lead back into this method,
            // and Show then reads the newer state.
            m_PanelState = state;
            m_IsStateDirty = false;
            if (state == ePanelState.UnVisible)
            {
                Park(instance);
            }
            else
            {
                Show(instance, interactive);
            }
        }

        // A hidden panel stays active, far outside the screen: showing it again then wakes nothing.
        private static void Park(AbstractPanel instance)
        {
            // An instance that was never woken is left asleep, and gets neither a parking position
            // nor the hide hook.
            if (instance.SceneObject.ActiveSelf)
            {
                UITools.SetObjectLayer(instance.SceneObject, Layers.HiddenUI);
                instance.Transform.LocalPosition = S.uiRoot.RequireNextFreePos();
                instance.OnBecomeHide();
            }
        }

        private void Show(AbstractPanel instance, bool interactive)
        {
            instance.SceneObject.SetActive(true);
            // The first test catches a panel destroyed while waking, the second one that was only
            // parked. Going on would bring a closed panel back on screen.
            if (m_Panel != instance || m_PanelState == ePanelState.UnVisible)
            {
                // It closed itself on waking.
                return;
            }

            UITools.SetObjectLayer(instance.SceneObject, Layers.UI);
            UITools.SetRaycasterState(instance.SceneObject, interactive);
            // For a parked panel the local position is the spot that Park took, so it must be
            // given back before the next line overwrites it.
            S.uiRoot.ReleaseFreePos(instance.Transform.LocalPosition);
            instance.Transform.LocalPosition = m_DefaultPos;
            instance.OnBecomeVisible();
        }

        private ObjectTemplate? LoadTemplate(UIData row, object?[]? args)
        {
            // The panel and its pages share one loader, which is held until the record is reset;
            // pages attached later therefore load through it too.
            var loader = m_ResLoader ??= ResLoader.Allocate("PanelInfo");
            S.DropStaleReadAhead(row.uiID);
            CollectDynamicResource(row, loader, args);
            var template = loader.LoadSync(row.fullPath) as ObjectTemplate;
            S.HandOverReadAhead(row.uiID);
            return template;
        }

        /// <summary>
        /// Each early return leaves m_Panel null, which is how LoadPanelResAsync learns of the
        /// failure.
        /// </summary>
        private void OnPanelResLoadSuccess(ObjectTemplate? template)
        {
            if (!hasMaster)
            {
                Log.i("PanelInfo Already Close，But Still Call OnPanelResLoadSuccess");
                return;
            }

            if (template == null)
            {
                Log.e("The template of panel {0} could not be loaded:{1}", uiID, data.fullPath);
                return;
            }

            var instance = S.InstantiateAsleep(template, S.uiRoot.panelRoot);
            if (instance.Get<AbstractPanel>() is not { } loaded)
            {
                Log.e("The template carries no panel class:" + uiID);
                instance.Destroy();
                return;
            }

            m_PanelState = ePanelState.Ready;
            loaded.customVisibleFlag = m_CustomVisibleFlag;
            CheckClass(data, loaded);
            // The ids are set while the instance sleeps, since its waking code may use them to
            // find this record. Nothing here wakes it; that is left to SetActive.
            loaded.panelID = panelID;
            loaded.uiID = uiID;
            m_Panel = loaded;
            m_DefaultPos = instance.Transform.LocalPosition;
            S.SetPanelSortingOrderDirty();
        }
    }
}
