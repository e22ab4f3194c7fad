namespace Norvex;

/// <summary>How long a bought product lasts.</summary>
public enum StoreProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>A product that the game wants to sell, with its id in each store by the store's name.</summary>
public sealed record StoreOffer(string Id, StoreProductKind Kind, IReadOnlyDictionary<string, string> StoreIds);

/// <summary>A product that the store lists, with its price in the player's currency.</summary>
public sealed record StoreProduct(string Id, StoreProductKind Kind, string StoreId, string LocalPrice);

/// <summary>A paid product. A restored one was paid for and handed over before.</summary>
public sealed record StorePurchase(StoreProduct Product, bool IsRestored = false);
