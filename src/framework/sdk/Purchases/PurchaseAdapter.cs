namespace Norvex;

/// <summary>A hook for a platform that sells by other means than its store. Neither platform has such means.</summary>
public class PurchaseAdapter
{
    public virtual bool IsPurchaseReady => true;

    public virtual bool IsSupportPurchase => true;

    public virtual void InitPurchaseInfo(string keyJson)
    {
    }

    public virtual void DoPurchase(string key)
    {
    }
}

public sealed class PurchaseAdapterAndroid : PurchaseAdapter;

public sealed class PurchaseAdapterIOS : PurchaseAdapter;
