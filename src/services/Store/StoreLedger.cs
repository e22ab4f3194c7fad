namespace Plumbrix.Services;

/// <summary>What the sample store remembers of the player from run to run, by store id.</summary>
internal sealed class StoreLedger
{
    /// <summary>Products that last, and so can be restored but not bought again.</summary>
    public List<string> Owned { get; set; } = [];

    /// <summary>Paid products that the game has not confirmed yet.</summary>
    public List<string> Unconfirmed { get; set; } = [];

    private static string FilePath => Path.Combine(Application.DataFolder, "services", "store-ledger.json");

    public static StoreLedger Load() =>
        (File.Exists(FilePath) ? SerializeHelper.DeserializeJson<StoreLedger>(FilePath, encry: false) : null) ?? new();

    public void AddPayment(StoreProduct product)
    {
        Unconfirmed.Add(product.StoreId);
        if (product.Kind != StoreProductKind.Consumable)
        {
            Owned.Add(product.StoreId);
        }

        Save();
    }

    public void Confirm(StoreProduct product)
    {
        Unconfirmed.Remove(product.StoreId);
        Save();
    }

    private void Save() => SerializeHelper.SerializeJson(FilePath, this, encry: false);
}
