using Dravo.BuildConfig;
using Dravo.Tools.Singleton;

namespace Dravo.Firebase.Storage;

/// <summary>
/// Where the cloud files live ("Settings/FirebaseStorageConfig.json"): the bucket address of the root folder
/// ("gs://bucket" or "gs://bucket/folder") and the address of the storage service that holds it.
/// </summary>
public sealed class FirebaseStorageConfig : ConfigSingleton<FirebaseStorageConfig>, IBuildConfig
{
    public string storageRootUrl = string.Empty;

    /// <summary>The storage service's address; a local storage server's for local play.</summary>
    public string storageHost = "https://firebasestorage.googleapis.com";

    public void Prebuild()
    {
    }
}
