namespace Norvex;

/// <summary>The block of <see cref="SDKConfig"/> that configures one adapter or service.</summary>
public class SDKAdapterConfig
{
    [Authored] public bool isEnable = true;
    [Authored] public bool isDebugMode;
    [Authored] public int priority = 1;

    /// <summary>The full class name of the adapter, or empty for a block that has none.</summary>
    public virtual string adapterClassName => "";
}
