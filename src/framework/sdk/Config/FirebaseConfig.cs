/*
 * Holds a switch for Firebase as a whole and one block each for remote configuration, storage and
 * messages. These blocks leave adapterClassName empty, so they name no adapter class.
 */
namespace Norvex;

/// <summary>Configures the Firebase services.</summary>
public sealed class FirebaseConfig
{
    [Authored] public bool isEnable = true;
    [Authored] public FirebaseRemoteConfig remoteConfig = new();
    [Authored] public FirebaseStorageConfig storageConfig = new();
    [Authored] public FirebaseMessageConfig messageConfig = new();
}

public sealed class FirebaseRemoteConfig : SDKAdapterConfig;

public sealed class FirebaseStorageConfig : SDKAdapterConfig
{
    [Authored] public string bucketUrl = "";
}

public sealed class FirebaseMessageConfig : SDKAdapterConfig;
