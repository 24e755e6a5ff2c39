using Balancy.Models;
using System.Numerics;
using Dravo.Ad.ApplovinMax;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Game.Scripts.Startup;
using GameEngine;
using Services.Ads;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using Game.Tests.Support;

namespace Game.Tests.Merge;

/// <summary>
/// The booted game on the headless host (the opening cutscenes behind the player), gone to the board through the park's HUD button (or, with
/// <c>eventBoard</c>, to the running location event's board through its button): touches at cells and buttons go through the host's pointer,
/// as a player's would; what is drawn is read from the frame's draw list.
/// </summary>
internal sealed class BoardScreen : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "board-screen-tests", Guid.NewGuid().ToString("N"));

    // The kiosk done: the shipped location event runs.
    private const string LocationEventRuns = """
        {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},"Ad":{"IsProcessed":true,"IsAdAllow":true},
        "Tasks":{"CompletedTasks":["task_flowerpots","task_bench","task_kiosk"]}}}
        """;

    public BoardScreen(bool eventBoard = false)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "profile"));
        File.WriteAllText(Path.Combine(_folder, "profile", "profile.json"), eventBoard ? LocationEventRuns : Park.ParkGame.AfterTheIntro);
        Host = new HeadlessHost(_folder);
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        Consent.AnsweredBefore();
        GameScenes.Boot();

        // The ad network's loads never fail here: a failed first load would retry at a time no test expects.
        var frames = 0;
        for (; frames < 60 && AdMediationSdk.Current is not HouseAdSdk; frames++)
        {
            Host.Step();
        }

        ((HouseAdSdk)AdMediationSdk.Current!).Settings.NoFillRate = 0;
        ((HouseAdSdk)AdMediationSdk.Current!).Settings.NetworkErrorRate = 0;
        Host.StepFrames(60 - frames);
        Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);
        MergeEngineServices.Random = new Random(7);
        if (eventBoard)
        {
            Host.StepSeconds(0.2);
            Game.Scripts.LiveEvents.LocationEventButton.EnterEventBoard();
        }
        else
        {
            TapText("Board");
        }

        Host.StepSeconds(0.5);
        Assert.Equal(GameScenes.Merge, Scenes.ActiveScene.Name);
        Assert.Equal(eventBoard ? MergeSpaceId.Event : MergeSpaceId.Main, Board.Id);
    }

    public HeadlessHost Host { get; private set; }

    public List<string> Events { get; } = new();

    public MergeSpaceController Board => MergeEngineServices.CurrentSpace;

    public MergeSpaceView View => (MergeSpaceView)Board.View!;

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

    /// <summary>Writes down the board events a player's touches cause, by name.</summary>
    public void RecordEvents()
    {
        EventsController.Subscribe<ItemSelectedEvent>(this, e => Events.Add("Selected " + e.item.Info.ItemId));
        EventsController.Subscribe<ItemDeselectedEvent>(this, _ => Events.Add("Deselected"));
        EventsController.Subscribe<ItemsMergedEvent>(this, e => Events.Add("Merged " + e.itemId));
        EventsController.Subscribe<ItemCreatedEvent>(this, e => Events.Add("Created " + e.item.Info.ItemId));
        EventsController.Subscribe<ItemPutToInventoryEvent>(this, _ => Events.Add("PutToInventory"));
        EventsController.Subscribe<InventoryItemRemovedEvent>(this, _ => Events.Add("InventoryItemRemoved"));
        EventsController.Subscribe<InventorySlotBoughtEvent>(this, _ => Events.Add("SlotBought"));
        EventsController.Subscribe<BubblePoppedEvent>(this, e => Events.Add("BubblePopped " + e.poppedByPlayer));
    }

    /// <summary>Where a player touches a cell, in screen pixels.</summary>
    public Vector2 CellOnScreen(CellPoint cell) => View.CellCanvasPosition(cell) * UiRects.PixelsPerUnit(View.SceneObject);

    public void Tap(CellPoint cell) => Host.Tap(CellOnScreen(cell));

    /// <summary>Presses at one cell, moves there in steps of a frame each and lets go; then lets the effects play.</summary>
    public void Drag(CellPoint from, CellPoint to) => Drag(CellOnScreen(from), CellOnScreen(to));

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Host.PointerDown(from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
            Host.Step();
        }

        Host.PointerUp();
        Host.Step();
        Host.StepSeconds(0.5);
    }

    public void TapText(string text)
    {
        Host.Tap(Draw().Last(c => c.Kind == DrawCommandKind.Text && c.Text == text).Destination.Center);
        Host.StepSeconds(0.4);
    }

    /// <summary>What the last frame drew.</summary>
    public List<DrawCommand> Draw() => Host.LastDrawList.Commands.ToList();

    public List<string> Texts() => Draw().Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!).ToList();

    /// <summary>The names of the images drawn inside a cell (without their folder), bottom first; the cell's own ground is left out.</summary>
    public List<string> PicturesAt(CellPoint cell)
    {
        var half = View.CellSize * UiRects.PixelsPerUnit(View.SceneObject) / 2;
        var centre = CellOnScreen(cell);
        var area = new RectangleF(centre.X - half, centre.Y - half, half * 2, half * 2);
        return Draw()
            .Where(c => c.Kind == DrawCommandKind.Sprite && c.Sprite?.FilePath is not null && area.Contains(c.Destination.Center)
                && c.Destination.Width < half * 2.4f)
            .Select(c => c.Sprite!.Name.Replace(ItemSpriteAtlas.Folder, string.Empty, StringComparison.Ordinal))
            .ToList();
    }

    /// <summary>The board's pictures match its items: one still picture per item, at its cell, and no other.</summary>
    public void AssertPicturesMatchTheBoard()
    {
        var shown = View.SceneObject.FindChild("Items")!.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<ItemView>()!).ToList();
        Assert.Equal(Board.Items.Count, shown.Count);
        foreach (var item in Board.Items)
        {
            var view = View.GetView(item.Cell);
            Assert.True(view?.Item == item, $"{item} has no picture of its own at its cell");
            Assert.Equal(View.CellPosition(item.Cell), view!.Rect.AnchoredPosition);
        }
    }
}
