using Dravo.Firebase.Storage;
using Dravo.RemoteConfig;
using Framework.Tests.Support;
using GameEngine;

namespace Framework.Tests.RemoteConfig;

/// <summary>
/// A fresh engine whose packaged resources and data folder are temporary, for remote configuration: the built-in
/// copy and the cache are written as text, and the cloud document can be served by a local storage server.
/// </summary>
internal sealed class RemoteConfigRig : IDisposable
{
    public const string Bucket = "demo-bucket";

    private readonly TempResources _resources;
    private readonly TempFolder _data;
    private bool _ownsData;
    private LocalServer? _server;

    /// <param name="data">The data folder of an earlier rig, for a second run on its files.</param>
    /// <param name="takeOver">This rig removes <paramref name="data"/> when it ends (the earlier one let go of it).</param>
    public RemoteConfigRig(TempFolder? data = null, bool takeOver = false)
    {
        _ownsData = data is null || takeOver;
        _data = data ?? new TempFolder("remote-config-tests");
        Host = new HeadlessHost(_data.Path);
        Log = new LogCapture();
        _resources = new TempResources();
        Controller.RemoteConfigLoadedEvent += () => Notifications++;
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public TempFolder Data => _data;

    public RemoteConfigController Controller => RemoteConfigController.Instance;

    public int Notifications { get; private set; }

    /// <summary>Requests the storage server got, as their paths and queries.</summary>
    public List<string> Requests { get; } = new();

    public string CachePath => RemoteConfigController.GetLocalConfigPath(false);

    public string? Cache => File.Exists(CachePath) ? File.ReadAllText(CachePath) : null;

    public void WriteBuiltIn(string? text)
    {
        if (text != null)
        {
            File.WriteAllText(Path.Combine(_resources.Root, "RemoteConfig.json"), text);
        }
    }

    public void WriteCache(string? text)
    {
        if (text != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(CachePath)!);
            File.WriteAllText(CachePath, text);
        }
    }

    /// <summary>Points cloud storage at a local server that answers each download with <paramref name="answer"/> (null: never).</summary>
    public void ServeDocument(Func<(int Status, string Body)?> answer)
    {
        _server = LocalServer.WithRequests(request =>
        {
            lock (Requests)
            {
                Requests.Add(request.Path + request.Query);
            }

            return answer();
        });
        FirebaseStorageController.Instance.Initialize(new FirebaseStorageConfig { storageRootUrl = "gs://" + Bucket, storageHost = _server.Url });
    }

    /// <summary>Steps frames until the load ended, the real-time clock following the wall clock as in a window.</summary>
    public void StepUntilLoaded()
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!Controller.IsRemoteConfigLoaded)
        {
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(20), "The load never ended");
            var now = wall.Elapsed;
            Host.Step(HeadlessHost.DefaultDelta, (now - last).TotalSeconds);
            last = now;
            Thread.Yield();
        }
    }

    /// <summary>Ends this run but leaves its data folder to the rig that runs next on it.</summary>
    public TempFolder EndKeepingData()
    {
        _ownsData = false;
        Dispose();
        return _data;
    }

    public void Dispose()
    {
        _server?.Dispose();
        _resources.Dispose();
        Log.Dispose();
        Host.Dispose();
        if (_ownsData)
        {
            _data.Dispose();
        }
    }
}
