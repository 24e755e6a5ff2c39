using Balancy.DataEditor;
using Dravo.MergeEngine;
using Dravo.Profile;
using GameEngine;
using TestSupport;

namespace MergeEngine.Tests.Progress.Support;

/// <summary>
/// A fresh engine on the given content with the merge engine installed and started as the game does it: profile
/// read and started, services and sections made (started together once all exist), engine started, cutscenes enabled. <see cref="Restart"/> saves,
/// ends this engine and starts another on the same data folder.
/// </summary>
internal sealed class ProgressHost : IDisposable
{
    private readonly string _folder;
    private string[] _documents;
    private bool _damagedContent;
    private readonly Action? _installed;
    private readonly Action? _booting;

    public ProgressHost(params string[] documents)
        : this(NewFolder(), documents)
    {
    }

    private ProgressHost(string folder, string[] documents, Action<string>? beforeRead = null, Action? installed = null, Action? booting = null)
    {
        _folder = folder;
        _documents = documents;
        _installed = installed;
        _booting = booting;
        Boot(beforeRead);
    }

    public HeadlessHost Host { get; private set; } = null!;

    public LogCapture Log { get; private set; } = null!;

    /// <summary>The merge engine's events and log lines since the sections were started.</summary>
    public EventLog Events { get; private set; } = null!;

    public static ProgressHost WithSavedProfile(string profileJson, params string[] documents) => Create(profileJson, null, documents);

    /// <summary>Runs <paramref name="installed"/> after the services are made and before the sections start, at every boot.</summary>
    public static ProgressHost WithInstall(Action installed, params string[] documents) => Create(null, installed, documents);

    public static ProgressHost Create(string? profileJson, Action? installed, params string[] documents) => Create(profileJson, installed, null, documents);

    /// <summary>Like <see cref="Create(string?, Action?, string[])"/>; <paramref name="booting"/> runs at every boot once the engine is up, before the profile is read.</summary>
    public static ProgressHost Create(string? profileJson, Action? installed, Action? booting, params string[] documents)
    {
        Action<string>? writeProfile = profileJson == null ? null : mainPath =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(mainPath)!);
            File.WriteAllText(mainPath, profileJson);
        };
        return new ProgressHost(NewFolder(), documents, writeProfile, installed, booting);
    }

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "progress-tests", Guid.NewGuid().ToString("N"));

    private void Boot(Action<string>? beforeRead, DateTimeOffset? wallClockStart = null)
    {
        Host = new HeadlessHost(_folder, wallClockStart);
        Log = new LogCapture();
        beforeRead?.Invoke(ProfileController.GetMainProfileFilePath());
        ConfigRegistry.Current = ConfigLoader.Load(_documents.Select((text, i) => new ConfigDocument("Doc" + i, text)));
        if (!_damagedContent)
        {
            Assert.Empty(ConfigRegistry.Current.Errors);
        }
        Events = new EventLog();
        _booting?.Invoke();
        ProfileController.Instance.Init(null);
        ProfileController.Instance.StartProfileManagers();
        MergeEngineServices.Init();
        _installed?.Invoke();
        MergeEngineServices.Start();
        MergeEngineServices.CutscenesPlayer.Enable();
    }

    public T Record<T>(string id)
        where T : Balancy.Models.BaseModel => ConfigRegistry.Current.Get<T>(id) ?? throw new ArgumentException("No record " + id);

    /// <summary>Saves, quits and starts a new engine on the same files and content, <paramref name="secondsAway"/> later on the wall clock.</summary>
    public void Restart(double secondsAway = 0)
    {
        ProfileController.Instance.Save();
        var now = Host.Clock.Now;
        Events.Dispose();
        Log.Dispose();
        Host.Dispose();
        Boot(null, now.AddSeconds(secondsAway));
    }

    /// <summary>Like <see cref="Restart"/>, on other content documents, which may hold errors (a damaged download, then the good one again).</summary>
    public void RestartOn(params string[] documents)
    {
        _documents = documents;
        _damagedContent = true;
        Restart();
    }

    public void Dispose()
    {
        Events.Dispose();
        Log.Dispose();
        Host.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
