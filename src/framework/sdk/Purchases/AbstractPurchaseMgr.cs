namespace Norvex;

/// <summary>What the two purchase managers share: the catalogue, one purchase at a time, and the grant.</summary>
public abstract class AbstractPurchaseMgr<T> : TMonoSingleton<T>, IStoreListener
    where T : AbstractPurchaseMgr<T>, new()
{
    private const string PURCHASE_USER_TAG = "PurchaseUserTag";
    private const float RETRY_SECONDS = 10;

    private string m_CurrentPurchasingID = "";

    protected static IStore Store => Runtime.Current.Get<IStore>();

    protected IStoreController? m_Controller { get; private set; }

    protected IAppleStore? m_AppleExtensions { get; private set; }

    protected IRestoringStore? m_GooglePlayStoreExtensions { get; private set; }

    protected bool m_IsPurchaseInProgress { get; set; }

    public override void OnSingletonInit() => Log.i("[StoreIapMgr.OnSingletonInit] IAP Init Success");

    /// <summary>Registers the products of the purchase table and starts the store, unless it is ready already.</summary>
    public virtual void Init()
    {
        if (TDPurchaseTable.count > 0 && m_Controller is null)
        {
            Store.Initialize(this, [.. TDPurchaseTable.dataList.Select(ToOffer)]);
        }
    }

    /// <summary>Does nothing: the store reports the prices when it is ready.</summary>
    public void InitPurchaseInfo()
    {
    }

    /// <summary>Starts a purchase. A paid one is announced by <see cref="SDKEventID.OnPurchaseSuccess"/>.</summary>
    public abstract void DoPurchase(TDPurchase row);

    /// <summary>Asks the store for earlier purchases. Returns false, and never calls back, when it cannot.</summary>
    public abstract bool Restore(Action<bool>? callback);

    public virtual void OnInitialized(IStoreController controller, StoreExtensions extensions)
    {
        m_Controller = controller;
        foreach (TDPurchase row in TDPurchaseTable.dataList)
        {
            row.localPriceString = controller.Find(row.id)?.LocalPrice ?? "";
        }

        (m_GooglePlayStoreExtensions, m_AppleExtensions) = extensions;
        EventSystem.S.Send(SDKEventID.OnPurchaseInitSuccess);
    }

    public virtual void OnInitializeFailed(StoreStartFailure reason) => ThreadMgr.S.mainThread.PostAction(() =>
    {
        Timer.S.Post2Really(_ => RetryInit(), RETRY_SECONDS);
        DataAnalysisMgr.S.CustomEventWithAppsflyer(DataAnalysisDefine.PURCHASE_PRODUCT_FAILED);
    });

    public abstract PurchaseHandling ProcessPurchase(StorePurchase purchase);

    public abstract void OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason);

    /// <summary>Reports the payment, announces the product on the bus and marks the player as a buyer.</summary>
    protected static void Grant(TDPurchase row, StorePurchase purchase, bool tellAttribution, params object[] payload)
    {
        // A restored product was counted when it was paid for.
        if (!purchase.IsRestored)
        {
            DataAnalysisMgr.S.Pay(row.price / 100m, row.itemNum);
            if (tellAttribution)
            {
                DataAnalysisMgr.S.CustomEventWithAppsflyer(DataAnalysisDefine.PURCHASE_SUCCESS, row.id);
            }
            else
            {
                DataAnalysisMgr.S.CustomEvent(DataAnalysisDefine.PURCHASE_SUCCESS, row.id);
            }
        }

        EventSystem.S.Send(SDKEventID.OnPurchaseSuccess, payload);
        StoredSettings.SetInt(PURCHASE_USER_TAG, 1);
    }

    protected virtual void RetryInit() => Init();

    /// <summary>Asks the store for the product, or logs why not and returns false.</summary>
    protected bool BeginPurchase(string id)
    {
        if (m_IsPurchaseInProgress)
        {
            Log.w("In Purchase progressing");
            return false;
        }

        if (m_Controller?.Find(id) is not { } product)
        {
            Log.e(m_Controller is null ? "Purchase Not Init " : "No Product has ID" + id);
            return false;
        }

        m_IsPurchaseInProgress = true;
        m_CurrentPurchasingID = id;
        m_Controller.Purchase(product);
        DataAnalysisMgr.S.CustomEventWithAppsflyer(DataAnalysisDefine.PURCHASE_REQUEST, id);
        return true;
    }

    /// <summary>Ends the current purchase and returns true, unless the answer is a late one about another product.</summary>
    protected bool EndPurchase(StoreProduct product)
    {
        if (product.Id != m_CurrentPurchasingID)
        {
            return false;
        }

        m_IsPurchaseInProgress = false;
        m_CurrentPurchasingID = "";
        return true;
    }

    private static StoreOffer ToOffer(TDPurchase row) => new(
        row.id,
        (StoreProductKind)row.productType,
        new Dictionary<string, string> { [IStore.GooglePlay] = row.androidKey, [IStore.AppleAppStore] = row.iOSKey });
}
