using System.Numerics;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Tools.ObjectsHolder;
using Dravo.Windows;
using Game.Scripts.Cutscenes;
using Game.Scripts.Park;
using Game.Scripts.Startup;
using GameEngine;
using Game.Tests.Support;

namespace Game.Tests.Park;

/// <summary>
/// The whole game booted headless into the park on the shipped content, in a data folder of its own. A profile
/// written before the boot can put the player anywhere; by default the opening cutscenes are already behind.
/// <see cref="Restart"/> quits as the window does and boots again on the same files.
/// </summary>
internal sealed class ParkGame : IDisposable
{
    /// <summary>A player past the opening cutscenes whose ad-build decision was taken: ads allowed.</summary>
    public const string AfterTheIntro = """{"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]},"Ad":{"IsProcessed":true,"IsAdAllow":true}}}""";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "park-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();
    private readonly string _resources;

    /// <param name="profileJson">The saved profile the game finds; null for a new player.</param>
    /// <param name="editContent">Changes a copy of the shipped content documents ("Content/NAME.json"), given the path of that folder.</param>
    public ParkGame(string? profileJson = AfterTheIntro, Action<string>? editContent = null)
    {
        _resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        if (editContent is not null)
        {
            var copy = Path.Combine(_folder, "Resources");
            CopyFolder(_resources, copy);
            editContent(Path.Combine(copy, "Content"));
            _resources = copy;
        }

        if (profileJson is not null)
        {
            var profiles = Path.Combine(_folder, "profile");
            Directory.CreateDirectory(profiles);
            File.WriteAllText(Path.Combine(profiles, "profile.json"), profileJson);
        }

        Host = Boot();
    }

    public HeadlessHost Host { get; private set; }

    /// <summary>Every log line since the last boot.</summary>
    public IReadOnlyList<string> Log => _log;

    public static CutsceneView CutsceneView => Scenes.PersistentScene.RootObjects.Select(o => o.GetComponent<CutsceneView>()).OfType<CutsceneView>().Single();

    public ParkView Park => Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<ParkView>()).OfType<ParkView>().Single();

    /// <summary>The open window of a kind.</summary>
    public static T OpenWindow<T>()
        where T : Component => WindowsManager.Instance.SceneObject.GetComponentInChildren<T>() ?? throw new InvalidOperationException("No open " + typeof(T).Name);

    public static T Record<T>(string id)
        where T : BaseModel => ConfigRegistry.Current.Get<T>(id) ?? throw new ArgumentException("No record " + id);

    /// <summary>Puts items on the main board as merging would leave them.</summary>
    public static void PutOnBoard(string itemId, int count = 1)
    {
        var item = Record<Item>(itemId);
        var space = MergeEngineServices.MainSpace;
        for (var i = 0; i < count; i++)
        {
            Assert.True(space.FindFreeCell(space.Center, out var cell));
            Assert.NotNull(space.SpawnItem(new MergeChainLevel(item.Chain.UnnyId, item.Level), ItemModifierType.None, space.Center, cell));
        }
    }

    /// <summary>Puts on the board what a task needs.</summary>
    public static void PutItemsOf(string taskId)
    {
        foreach (var required in Record<Balancy.Models.Task>(taskId).RequiredItems)
        {
            PutOnBoard(required.ItemId, required.Count);
        }
    }

    /// <summary>Taps the middle of an object as the player would.</summary>
    public void Tap(SceneObject target)
    {
        Assert.True(ScreenRects.TryGet(target, out var rect), target.Name + " is not on screen");
        Host.Tap(rect.Center);
    }

    public void Tap(Component target) => Tap(target.SceneObject);

    public void TapRegistered(string objectId) => Tap(ObjectsHolder.ObjectsById[objectId].SceneObject);

    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>The texts the last frame drew, in drawing order.</summary>
    public static List<string> Texts() =>
        Engine.Current!.DrawList.Commands.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!).ToList();

    public void Restart()
    {
        Host.Dispose();
        Host = Boot();
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Edits a content document of the copy as a JSON tree.</summary>
    public static void EditDocument(string contentFolder, string name, Action<Newtonsoft.Json.Linq.JObject> edit)
    {
        var path = Path.Combine(contentFolder, name + ".json");
        var document = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(path));
        edit(document);
        File.WriteAllText(path, document.ToString());
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(_folder);
        _log.Clear();
        EngineLog.MessageReceived += (message, _, _) => _log.Add(message);
        PackagedResources.RootPath = _resources;
        Consent.AnsweredBefore();
        GameScenes.Boot();
        for (var i = 0; i < 600 && !(Scenes.ActiveScene.Name == GameScenes.Main && !WindowsManager.Instance.HasAnyCurrentWindow); i++)
        {
            host.Step();
        }

        Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);
        host.StepFrames(2);
        return host;
    }
}
