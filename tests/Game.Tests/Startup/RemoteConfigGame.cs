using Dravo.Events;
using Dravo.RemoteConfig;
using Game.Scripts.Startup;
using GameEngine;

namespace Game.Tests.Startup;

/// <summary>
/// The whole game booted headless on the shipped resources, in a data folder of its own that may hold a cached
/// remote configuration (newer than the built-in copy when its "Version" is higher) and a saved profile; the
/// player answered the consent window before.
/// </summary>
internal sealed class RemoteConfigGame : IDisposable
{
    private readonly TempFolder _folder = new("remote-config-game");
    private readonly List<Action> _beforeBoot = new();

    public HeadlessHost? Host { get; private set; }

    public IEnumerable<string> Log => Host!.LogLines.Select(l => l.Message);

    public IEnumerable<string> Errors => Host!.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public string Folder => _folder.Path;

    public void WriteCache(string text)
    {
        Directory.CreateDirectory(_folder[RemoteConfigController.FolderName]);
        File.WriteAllText(Path.Combine(_folder[RemoteConfigController.FolderName], RemoteConfigController.LocalConfigFileName), text);
    }

    public void WriteProfile(string text)
    {
        Directory.CreateDirectory(_folder["profile"]);
        File.WriteAllText(Path.Combine(_folder["profile"], "profile.json"), text);
    }

    /// <summary>Subscribes to an event of the next run before it boots.</summary>
    public void Subscribe<T>(Action<T> handler)
        where T : struct, IEvent => _beforeBoot.Add(() => EventsController.Subscribe(this, handler));

    /// <summary>Boots a new run on the folder and steps <paramref name="frames"/> frames.</summary>
    public void Boot(int frames = 60)
    {
        Host?.Dispose();
        Host = new HeadlessHost(_folder.Path);
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        Support.Consent.AnsweredBefore();
        foreach (var subscribe in _beforeBoot)
        {
            subscribe();
        }

        Host.Boot(new MergeParkGame());
        Host.StepFrames(frames);
    }

    public bool ReachedMain => Scenes.ActiveScene.Name == GameScenes.Main && Log.Any(l => l.StartsWith("[BootRunner] Main scene in", StringComparison.Ordinal));

    public void Dispose()
    {
        Host?.Dispose();
        _folder.Dispose();
    }
}
