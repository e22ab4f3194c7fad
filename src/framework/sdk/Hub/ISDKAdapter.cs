namespace Norvex;

/// <summary>What a hub asks of the adapter of an outside service.</summary>
public interface ISDKAdapter
{
    int GetPriorityScore();

    /// <summary>Starts the adapter. The hub keeps it only when this returns true.</summary>
    bool InitWithConfig(SDKConfig config, SDKAdapterConfig adapterConfig);
}
