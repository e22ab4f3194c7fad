namespace Norvex;

/// <summary>The platform's in-app store.</summary>
public interface IStore
{
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";

    /// <summary>Which store this is, and so which of a product's store ids counts.</summary>
    string Name { get; }

    /// <summary>Looks the products up, and tells the listener later whether the store is ready.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<StoreOffer> offers);
}

/// <summary>A store that is ready to sell.</summary>
public interface IStoreController
{
    /// <summary>The product with that id of the game's, or null when the store does not list it.</summary>
    StoreProduct? Find(string id);

    void Purchase(StoreProduct product);

    /// <summary>Tells the store that a paid product was handed over, so that it is not reported again.</summary>
    void Confirm(StoreProduct product);
}
