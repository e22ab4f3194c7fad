/*
 * Runs one store purchase at a time on top of AbstractPurchaseMgr, which holds the store
 * controller, the busy flag and the current product id. Init must come first, and a purchase can
 * start only after the store has answered through OnInitialized. DoPurchase then sets the busy
 * flag and a timeout, and ProcessPurchase or OnPurchaseFailed clears both if the answer is about
 * the current product. A paid product is granted even when it is not the current one.
 */
namespace Norvex;

/// <summary>Sells the products of the purchase table. Start-up does not start it: a shop calls <see cref="Init"/>.</summary>
[TMonoSingleton("PurchaseMgr")]
public sealed class PurchaseMgr : AbstractPurchaseMgr<PurchaseMgr>
{
    private const float TIMEOUT_SECONDS = 20;
    private const int NO_TIMER = -1;

    private bool m_IsGooglePlayStoreSelected;
    private int m_PurchaseCancelTimer = NO_TIMER;
    private StoreProduct? m_PurchasedProduct;

    /// <summary>How a third-party sales channel describes a failed purchase.</summary>
    public sealed record ChannelPurchaseError(string error, ChannelPurchaseInfo purchaseInfo);

    /// <summary>How a third-party sales channel describes an order.</summary>
    public sealed record ChannelPurchaseInfo(string productCode, string gameOrderId, string orderQueryToken);

    public override void Init()
    {
        m_IsGooglePlayStoreSelected = Store.Name == IStore.GooglePlay && Dovrel.Platform.IsAndroid;
        // A failed start posts its retry through ThreadMgr, so this precedes the store's first
        // answer. The retry comes back through this method.
        ThreadMgr.S.Init();
        base.Init();
    }

    public override void DoPurchase(TDPurchase row) => DoPurchase(row.id);

    /// <summary>Starts a purchase. When the store stays silent for 20 s of game time, another may start.</summary>
    public void DoPurchase(string id)
    {
        // BeginPurchase also returns false when the store is not ready or does not list the
        // product; this flag limits the busy event to a real overlap.
        bool wasBusy = m_IsPurchaseInProgress;
        if (BeginPurchase(id))
        {
            CancelTimeOut();
            m_PurchaseCancelTimer = Timer.S.Post2Scale(OnTimeOut, TIMEOUT_SECONDS);
        }
        else if (wasBusy)
        {
            EventSystem.S.Send(SDKEventID.OnPurchaseProgressing);
        }
    }

    public override bool Restore(Action<bool>? callback)
    {
        // Both extensions stay null until OnInitialized, so an earlier call returns false and
        // drops the callback. So does Android with a store other than Google Play.
        IRestoringStore? store = m_IsGooglePlayStoreSelected ? m_GooglePlayStoreExtensions
            : Dovrel.Platform.IsIOS ? m_AppleExtensions
            : null;
        store?.Restore(callback);
        return store is not null;
    }

    public override void OnInitialized(IStoreController controller, StoreExtensions extensions)
    {
        Log.i("purchase OnInitialized");
        // Subscribed before the base call, which announces that the store is ready and so lets
        // listeners react at once.
        extensions.Apple.PurchaseDeferred += OnDeferred;
        base.OnInitialized(controller, extensions);
    }

    public override void OnInitializeFailed(StoreStartFailure reason)
    {
        switch (reason)
        {
            case StoreStartFailure.PurchasingUnavailable:
                EngineLog.Info("Billing disabled!");
                break;
            case StoreStartFailure.NoProducts:
                EngineLog.Info("No products available for purchase!");
                break;
            case StoreStartFailure.AppNotRegistered:
                EngineLog.Error("Is your App correctly uploaded on the relevant publisher console?");
                break;
        }

        Log.i("purchase OnInitializeFailed");
        base.OnInitializeFailed(reason);
    }

    /// <summary>Grants the product that was paid for, whichever purchase is the current one.</summary>
    public override PurchaseHandling ProcessPurchase(StorePurchase purchase)
    {
        try
        {
            m_PurchasedProduct = purchase.Product;
            if (TDPurchaseTable.GetData(m_PurchasedProduct.Id) is { } row)
            {
                Grant(row, purchase, tellAttribution: false, row, m_PurchasedProduct);
            }
            else
            {
                Log.e("Invalid Config Key: " + m_PurchasedProduct.Id);
            }

            Log.i("ProcessPurchase complete");
            // Confirmed only after the grant: if Grant throws, the exception skips this line and
            // the store is not told that the product was handed over.
            m_Controller?.Confirm(m_PurchasedProduct);
            return PurchaseHandling.Complete;
        }
        catch (Exception exception)
        {
            Log.e("purchase" + exception.Message);
            throw;
        }
        finally
        {
            StopWaitingFor(purchase.Product);
        }
    }

    public override void OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason)
    {
        StopWaitingFor(product);
        bool cancelled = reason == StorePurchaseFailure.UserCancelled;
        Log.i(cancelled ? "purchase failed UserCancelled" : "purchase failed p" + reason);
        DataAnalysisMgr.S.CustomEventWithAppsflyer(
            cancelled ? DataAnalysisDefine.PURCHASE_CANCEL : DataAnalysisDefine.PURCHASE_FAILED, product.Id);
    }

    /// <summary>The purchase waits for someone's approval.</summary>
    public void OnDeferred(StoreProduct product) => Log.i("Purchase deferred: " + product.Id);

    protected override void RetryInit()
    {
        Log.i("purchase OnInitializeFailed ReInitPurchaseInfo");
        base.RetryInit();
    }

    /// <summary>
    /// An answer about another product leaves the wait alone. If A times out after 20 s and B is
    /// started, a late answer for A keeps B's busy flag and timer.
    /// </summary>
    private void StopWaitingFor(StoreProduct product)
    {
        if (EndPurchase(product))
        {
            CancelTimeOut();
        }
    }

    private void CancelTimeOut()
    {
        if (m_PurchaseCancelTimer != NO_TIMER)
        {
            Timer.S.Cancel(m_PurchaseCancelTimer);
            m_PurchaseCancelTimer = NO_TIMER;
        }
    }

    private void OnTimeOut(int tick)
    {
        // Only the flag is cleared; the current product id stays, so a late answer for it still
        // matches in EndPurchase until another purchase replaces it.
        m_IsPurchaseInProgress = false;
        m_PurchaseCancelTimer = NO_TIMER;
    }
}
