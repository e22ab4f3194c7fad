namespace Norvex;

/// <summary>Why the store is not ready.</summary>
public enum StoreStartFailure
{
    PurchasingUnavailable,
    NoProducts,
    AppNotRegistered,
}

/// <summary>Why nothing was bought.</summary>
public enum StorePurchaseFailure
{
    UserCancelled,
    PaymentDeclined,
    AlreadyOwned,
}

/// <summary>Whether a paid product was handed over. The store reports one that was not again at its next start.</summary>
public enum PurchaseHandling
{
    Complete,
    Pending,
}

/// <summary>Hears the store's answers, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, StoreExtensions extensions);

    void OnInitializeFailed(StoreStartFailure reason);

    /// <summary>A product was paid for: just now, long after it was asked for, or in an earlier run.</summary>
    PurchaseHandling ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason);
}
