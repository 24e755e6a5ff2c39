using System.Globalization;
using Dravo.Tools.Log;
using Dravo.Tools.Singleton;
using GameEngine;

namespace Dravo.Firebase.Storage;

/// <summary>
/// The framework's one gateway to cloud storage: whole small files as bytes under the root that
/// <see cref="FirebaseStorageConfig"/> names. It knows nothing of what it moves; paths, content types, time-outs and
/// what to do with the bytes are the caller's. Handlers run on the main thread after the call returned, except the
/// offline failure, which runs inside the call.
/// </summary>
public sealed class FirebaseStorageController : Singleton<FirebaseStorageController>
{
    /// <summary>The largest object a download accepts (2 MiB).</summary>
    public const long MaxAllowedFileSize = 2097152;

    private const string NetworkNotReachable = "Network not reachable";

    private StorageReference? _storageRootReference;

    private FirebaseStorageController()
    {
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Keeps the settings and defines the root reference. Once, on the main thread.</summary>
    public void Initialize(FirebaseStorageConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _storageRootReference = CloudStorageService.Instance.GetReferenceFromUrl(config.storageHost, config.storageRootUrl);
        Log.Info(this, "Cloud storage reference: " + _storageRootReference);
        IsInitialized = true;
    }

    /// <summary>Downloads the object at root + <paramref name="path"/>; its time-out also becomes the retry time of later requests.</summary>
    public void DownloadFile(string path, Action<byte[]>? completeHandler, Action<string?>? failHandler, int timeoutMs)
    {
        Log.Info(this, "Downloading file from " + path + " ...");
        var root = Root();
        if (!CloudStorageService.Instance.IsNetworkReachable(root.Host))
        {
            Log.Error(this, NetworkNotReachable);
            failHandler?.Invoke(NetworkNotReachable);
            return;
        }

        var service = CloudStorageService.Instance;
        var timeout = TimeSpan.FromMilliseconds(timeoutMs);
        service.MaxDownloadRetryTime = timeout;
        service.MaxOperationRetryTime = timeout;
        service.GetBytes(root.Child(path), MaxAllowedFileSize, (bytes, error) =>
        {
            if (error != null || bytes == null)
            {
                Log.Error(this, string.Format("File download error: {0}", error));
                failHandler?.Invoke(error?.ToString());
                return;
            }

            Log.Info(this, string.Format(CultureInfo.InvariantCulture, "File downloaded with size: {0}", bytes.Length));
            completeHandler?.Invoke(bytes);
        });
    }

    /// <summary>Writes <paramref name="bytes"/> as the object at root + <paramref name="path"/>.</summary>
    public void UploadFile(string path, byte[] bytes, MetadataChange metadata, Action? completeHandler, Action<string?>? failHandler)
    {
        Log.Info(this, "Uploading file to " + path + " ...");
        var root = Root();
        if (!CloudStorageService.Instance.IsNetworkReachable(root.Host))
        {
            Log.Error(this, NetworkNotReachable);
            failHandler?.Invoke(NetworkNotReachable);
            return;
        }

        var start = EngineTime.RealtimeSinceStartup;
        CloudStorageService.Instance.PutBytes(root.Child(path), bytes, metadata, (stored, error) =>
        {
            if (error != null || stored == null)
            {
                Log.Error(this, string.Format("File upload error: {0}", error));
                failHandler?.Invoke(error?.ToString());
                return;
            }

            Log.Info(this, string.Format(CultureInfo.InvariantCulture, "Uploaded by time: {0}, size: {1}", EngineTime.RealtimeSinceStartup - start, stored.SizeBytes));
            completeHandler?.Invoke();
        });
    }

    private StorageReference Root() => _storageRootReference ?? throw new InvalidOperationException("FirebaseStorageController is not initialized yet");
}
