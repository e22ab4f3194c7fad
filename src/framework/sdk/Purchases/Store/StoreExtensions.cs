namespace Norvex;

/// <summary>What only one store or the other offers.</summary>
public sealed record StoreExtensions(IRestoringStore GooglePlay, IAppleStore Apple);

/// <summary>A store that remembers what the player owns.</summary>
public interface IRestoringStore
{
    /// <summary>Reports every product that the player owns to the listener again, and then calls back.</summary>
    void Restore(Action<bool>? done);
}

/// <summary>The Apple store, where a purchase may have to wait for a parent's approval.</summary>
public interface IAppleStore : IRestoringStore
{
    event Action<StoreProduct>? PurchaseDeferred;
}
