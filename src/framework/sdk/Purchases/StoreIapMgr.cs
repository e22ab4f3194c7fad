namespace Norvex;

/// <summary>The reduced twin of <see cref="PurchaseMgr"/>: it has no time-out and cannot restore.</summary>
[TMonoSingleton("StoreIapMgr")]
public sealed class StoreIapMgr : AbstractPurchaseMgr<StoreIapMgr>
{
    public override void DoPurchase(TDPurchase row) => BeginPurchase(row.id);

    public override bool Restore(Action<bool>? callback) => false;

    /// <summary>Grants the product that was paid for, whichever purchase is the current one.</summary>
    public override PurchaseHandling ProcessPurchase(StorePurchase purchase)
    {
        if (TDPurchaseTable.GetData(purchase.Product.Id) is { } row)
        {
            Grant(row, purchase, tellAttribution: true, row);
        }

        EndPurchase(purchase.Product);
        return PurchaseHandling.Complete;
    }

    public override void OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason)
    {
        if (reason == StorePurchaseFailure.UserCancelled)
        {
            DataAnalysisMgr.S.CustomEventWithAppsflyer(DataAnalysisDefine.PURCHASE_CANCEL, product.Id);
        }

        DataAnalysisMgr.S.CustomEventWithAppsflyer(DataAnalysisDefine.PURCHASE_FAILED, product.Id);
        EndPurchase(product);
    }
}
