using System.Globalization;

namespace Plumbrix.Services;

/// <summary>
/// The script of <see cref="StoreStandIn"/>. Its operations are "initialize", "purchase" (which shows the sheet when it
/// succeeds), "payment" (the news of a purchase made there; a refusal leaves it waiting for approval) and "restore".
/// </summary>
public sealed class StoreScript : StandInScript
{
    /// <summary>Price texts by store id. Without them the store lists the whole purchase table, in dollars.</summary>
    public Dictionary<string, string>? Catalogue { get; set; }
}

/// <summary>Stands in for the in-app store. Nothing is charged.</summary>
public sealed class StoreStandIn() : StandIn<StoreScript>("store"), IStore, IStoreController, IAppleStore
{
    private IStoreListener m_Listener = null!;
    private List<StoreProduct> m_Products = [];
    private bool m_IsConfirmed;

    public event Action<StoreProduct>? PurchaseDeferred;

    public string Name => IStore.GooglePlay;

    private StoreLedger Ledger => field ??= StoreLedger.Load();

    public void Initialize(IStoreListener listener, IReadOnlyList<StoreOffer> offers)
    {
        Record("initialize", ("products", offers.Select(offer => offer.StoreIds[Name])));
        Answer("initialize", outcome =>
        {
            m_Products = [.. offers.Select(LookUp).OfType<StoreProduct>()];
            if (outcome != Outcome.Succeed || m_Products.Count == 0)
            {
                listener.OnInitializeFailed(outcome switch
                {
                    Outcome.Refuse => StoreStartFailure.PurchasingUnavailable,
                    Outcome.Fail => StoreStartFailure.AppNotRegistered,
                    _ => StoreStartFailure.NoProducts,
                });
                return;
            }

            m_Listener = listener;
            listener.OnInitialized(this, new StoreExtensions(this, this));
            DeliverLater(Ledger.Unconfirmed, restored: false);
        });
    }

    public StoreProduct? Find(string id) => m_Products.Find(product => product.Id == id);

    public void Purchase(StoreProduct product)
    {
        Record("purchase", ("product", product.StoreId));
        Answer("purchase", outcome =>
        {
            if (outcome != Outcome.Succeed)
            {
                Settle(product, outcome);
            }
            else if (Ledger.Owned.Contains(product.StoreId))
            {
                m_Listener.OnPurchaseFailed(product, StorePurchaseFailure.AlreadyOwned);
            }
            else
            {
                PurchaseSheet.Show(product, chosen => Later(() => Settle(product, chosen)));
            }
        });
    }

    public void Confirm(StoreProduct product)
    {
        Record("confirm", ("product", product.StoreId));
        Ledger.Confirm(product);
        m_IsConfirmed = true;
    }

    public void Restore(Action<bool>? done)
    {
        Record("restore");
        Answer("restore", outcome =>
        {
            // An unconfirmed product is still to come as a purchase.
            DeliverLater(outcome == Outcome.Succeed ? Ledger.Owned.Except(Ledger.Unconfirmed) : [], restored: true);
            Later(() => done?.Invoke(outcome == Outcome.Succeed));
        });
    }

    private StoreProduct? LookUp(StoreOffer offer)
    {
        string storeId = offer.StoreIds[Name];
        string? price = Script.Catalogue is { } catalogue ? catalogue.GetValueOrDefault(storeId)
            : TDPurchaseTable.GetPurchaseDataByKey(storeId) is { } row ? string.Create(CultureInfo.InvariantCulture, $"${row.price / 100m:0.00}")
            : null;
        return price is null ? null : new StoreProduct(offer.Id, offer.Kind, storeId, price);
    }

    private void Settle(StoreProduct product, Outcome choice)
    {
        if (choice != Outcome.Succeed)
        {
            m_Listener.OnPurchaseFailed(
                product, choice == Outcome.Refuse ? StorePurchaseFailure.UserCancelled : StorePurchaseFailure.PaymentDeclined);
            return;
        }

        // The money is taken whether or not the game lives to hear of it.
        if (Script.OutcomeOf("payment") is Outcome.Succeed or Outcome.Silent)
        {
            Ledger.AddPayment(product);
        }

        Answer("payment", outcome =>
        {
            switch (outcome)
            {
                case Outcome.Succeed:
                    Deliver(new StorePurchase(product));
                    break;
                case Outcome.Refuse:
                    PurchaseDeferred?.Invoke(product);
                    break;
                default:
                    Settle(product, outcome);
                    break;
            }
        });
    }

    private void DeliverLater(IEnumerable<string> storeIds, bool restored)
    {
        foreach (StoreProduct product in storeIds.SelectMany(id => m_Products.Where(listed => listed.StoreId == id).Take(1)))
        {
            Later(() => Deliver(new StorePurchase(product, restored)));
        }
    }

    private void Deliver(StorePurchase purchase)
    {
        // A listener may confirm as well as answer "complete"; that must not use up a second payment for the product.
        m_IsConfirmed = false;
        if (m_Listener.ProcessPurchase(purchase) == PurchaseHandling.Complete && !m_IsConfirmed)
        {
            Confirm(purchase.Product);
        }
    }
}
