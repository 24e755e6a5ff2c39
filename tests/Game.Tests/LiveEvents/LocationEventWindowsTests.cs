using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Game.Scripts.Hud;
using Game.Scripts.LiveEvents;
using Game.Scripts.Merge;
using Game.Scripts.Windows;
using Game.Tests.Park;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Tests.Shop.ShopScreen;

namespace Game.Tests.LiveEvents;

/// <summary>The shipped location event in the booted game: its HUD button, its board with its tasks, its shop and its windows.</summary>
public sealed class LocationEventWindowsTests : IDisposable
{
    // The kiosk is done: the beach opens at once and plays (the picnic opened at the bench and waits for its start).
    private const string BeachOpens = """
        {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
        "Tasks":{"CompletedTasks":["task_flowerpots","task_bench","task_kiosk"]}}}
        """;

    private readonly ParkGame _game = new(BeachOpens);

    public LocationEventWindowsTests() => _game.StepSeconds(0.2);

    public void Dispose() => _game.Dispose();

    private static LocationEventController Beach => (LocationEventController)MergeEngineServices.InteractiveEvents.GetController("event_beach")!;

    private static LocationEventButton EventButton => Hud.LiveButtons.GetComponent<LocationEventButton>()!;

    private static MergeSpaceController EventBoard => MergeEngineServices.EventSpace!;

    private static LocationEventTasksView TasksView =>
        Scenes.ActiveScene.RootObjects.Select(o => o.GetComponentInChildren<LocationEventTasksView>()).OfType<LocationEventTasksView>().Single();

    private static int Count(string itemId) => EventBoard.Items.Count(i => i.Info.ItemId == itemId);

    private static string[] MainBoardItems(bool withBubbles = true) => MergeEngineServices.MainSpace.Items
        .Where(i => withBubbles || i.ModifierType != ItemModifierType.InBubble)
        .Select(i => i.Info.ItemId + " " + i.Cell).ToArray();

    private static void PutOnEventBoard(string itemId, int count)
    {
        var item = ConfigRegistry.Current.Get<Item>(itemId)!;
        for (var i = 0; i < count; i++)
        {
            Assert.True(EventBoard.FindFreeCell(EventBoard.Center, out var cell));
            Assert.NotNull(EventBoard.SpawnItem(new MergeChainLevel(item.Chain.UnnyId, item.Level), ItemModifierType.None, cell, cell));
        }
    }

    private void EnterTheEventBoard()
    {
        Assert.True(EventButton.Button!.SceneObject.ActiveSelf);
        _game.Tap(EventButton.Button.SceneObject);
        _game.StepSeconds(1);
        Assert.Equal("Merge", Scenes.ActiveScene.Name);
        Assert.Equal(MergeSpaceId.Event, MergeEngineServices.Items.CurrentMergeSpaceId);
    }

    [Fact]
    public void The_button_takes_the_player_to_the_event_board_where_its_tasks_and_its_shop_play_and_the_park_button_brings_the_player_back()
    {
        var mainBoard = MainBoardItems();
        Assert.Equal(InteractiveEventState.Running, Beach.State);
        Assert.Matches(@"^(30:00|29:5\d)$", HudParts.CaptionOf(EventButton.Button!)!.Value);
        EnterTheEventBoard();

        // The board shown is the event's, with its tasks over it and its shop in place of the inventory.
        var view = Scenes.ActiveScene.RootObjects.Select(o => o.GetComponentInChildren<MergeSpaceView>()).OfType<MergeSpaceView>().Single();
        Assert.Same(EventBoard, view.Space);
        Assert.Equal(12, EventBoard.Items.Count);
        Assert.Null(Hud.BottomBar.FindChild("Inventory"));
        Assert.Equal(new[] { "task_beach_crabs", "task_beach_pineapples", "task_beach_fish" }, TasksView.Cards.Select(c => c.Task.UnnyId));
        Assert.All(TasksView.Cards, c => Assert.False(c.Button.Interactable));

        // A task done: its crabs leave the event's board, its coconuts come to it; the main board is as it was.
        PutOnEventBoard("sea_2", 2);
        _game.StepSeconds(0.2);
        var crabs = TasksView.Cards.First();
        Assert.True(crabs.Button.Interactable);
        var (crabsBefore, coconutsBefore) = (Count("sea_2"), Count("tropic_1"));
        Tap(_game, crabs.Button.SceneObject);
        _game.StepSeconds(0.5);
        Assert.Equal((crabsBefore - 2, coconutsBefore + 2), (Count("sea_2"), Count("tropic_1")));
        Assert.Equal(15, MergeEngineServices.Resources.GetAmount(ResourceType.ExpEvent));
        Assert.Equal(new[] { "task_beach_pineapples", "task_beach_fish", "task_beach_palm" }, TasksView.Cards.Select(c => c.Task.UnnyId));
        Assert.Equal(mainBoard, MainBoardItems());

        // Its shop sells a crab for 2 gems, the crab comes to the event's board, and the card shows the next price.
        Tap(_game, Hud.BottomBar.FindChild(MergeSceneBuilder.EventShopButton)!);
        var shop = Window<LocationEventShopWindow>();
        Assert.Equal(ShopSectionType.Default, shop.Section!.Type);
        Tap(_game, shop.Cards!.BuyButtonOf("beach_shop_crab")!.SceneObject);
        Assert.Equal(18, Gems);
        var price = Window<LocationEventShopWindow>().Cards!.BuyButtonOf("beach_shop_crab")!.SceneObject.FindChild("Price")!.GetComponent<Text>()!;
        Assert.Equal("3", price.Value);
        TapText(_game, "Close");
        _game.StepSeconds(0.5);
        Assert.Equal(crabsBefore - 1, Count("sea_2"));

        _game.Tap(Hud.BottomBar.FindChild("Park")!);
        _game.StepSeconds(1);
        Assert.Equal("Main", Scenes.ActiveScene.Name);
        Assert.Equal(MergeSpaceId.Main, MergeEngineServices.Items.CurrentMergeSpaceId);

        // The main board is the main board again.
        _game.Tap(Hud.BottomBar.FindChild("Board")!);
        _game.StepSeconds(1);
        Assert.Same(MergeEngineServices.MainSpace, Scenes.ActiveScene.RootObjects.Select(o => o.GetComponentInChildren<MergeSpaceView>()).OfType<MergeSpaceView>().Single().Space);
    }

    [Fact]
    public void An_event_that_ends_while_the_player_is_on_its_board_takes_the_player_back_to_the_park_and_grants_its_rewards_once()
    {
        var mainBoard = MainBoardItems(withBubbles: false);
        EnterTheEventBoard();
        MergeEngineServices.Resources.Add(ResourceType.ExpEvent, 25, ResourceChangeReason.Reward);
        _game.StepSeconds(0.2);
        Assert.Equal(2, Beach.Level);
        Tap(_game, Hud.BottomBar.FindChild(MergeSceneBuilder.EventShopButton)!);
        Assert.True(IsOpen<LocationEventShopWindow>());
        var coins = Coins;

        _game.Host.Step(realDelta: 1800);
        _game.StepSeconds(1.5);

        Assert.Equal(InteractiveEventState.Finished, Beach.State);
        Assert.False(IsOpen<LocationEventShopWindow>());
        Assert.Equal("Main", Scenes.ActiveScene.Name);
        Assert.Equal(coins + 100, Coins);
        Assert.Null(MergeEngineServices.EventSpace);
        Assert.Empty(MergeEngineServices.Items.GetSpace(MergeSpaceId.Event).Items);
        // Its bubbles ran out meanwhile; everything else on the main board is where it was.
        Assert.Subset(MainBoardItems().ToHashSet(), mainBoard.ToHashSet());
        Assert.False(EventButton.Button!.SceneObject.ActiveSelf);

        _game.Restart();
        Assert.Equal(coins + 100, Coins);
        Assert.Equal(InteractiveEventState.Finished, Beach.State);
    }

    public static readonly TheoryData<bool, ResourceType, int> Shortfalls = new()
    {
        // On the event's board the event's shop answers: it opens at the resource and reports what is short, as the shop does for ad tokens.
        { true, ResourceType.Hard, 1 },
        { true, ResourceType.AdToken, 2 },

        // In the park the main shop answers alone.
        { false, ResourceType.Hard, 1 },
    };

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void A_price_that_cannot_be_paid_on_the_event_board_opens_the_event_shop_at_its_resources(bool onEventBoard, ResourceType resource, int reports)
    {
        // The shop unlocked opens by itself with its first offers; it is closed before the test's payment.
        MergeEngineServices.ContentLocks!.UnlockContent(ContentId.Shop);
        _game.StepSeconds(0.5);
        Dravo.Windows.WindowsManager.Instance.CloseAll();
        _game.StepSeconds(0.5);
        if (onEventBoard)
        {
            EnterTheEventBoard();
        }

        var reported = new List<ResourceType>();
        EventsController.Subscribe<ResourceUiEvents.OpenNotEnoughResourcesWindowEvent>(this, e => reported.Add(e.resource));
        Give(resource, 0);

        Assert.False(MergeEngineServices.Resources.TrySubtract(resource, 5, ResourceChangeReason.ShopPurchase));
        _game.StepSeconds(0.5);

        Assert.Equal(Enumerable.Repeat(resource, reports), reported);
        Assert.Equal(onEventBoard, IsOpen<LocationEventShopWindow>());
        Assert.Equal(!onEventBoard, IsOpen<ShopWindow>());
        if (onEventBoard)
        {
            Assert.Equal(ShopSectionType.SoftResources, Window<LocationEventShopWindow>().Section!.Type);
        }
    }

    [Fact]
    public void The_progress_window_tells_the_level_and_its_information_action_opens_the_event_information()
    {
        EnterTheEventBoard();
        Tap(_game, EventButton.Button!.SceneObject);
        Assert.True(IsOpen<EventProgressWindow>());
        Assert.Contains("Level 1 of 4", ParkGame.Texts());
        Assert.Contains("Next level: +100 Coins, paid at the end", ParkGame.Texts());

        TapText(_game, "Info");
        Assert.True(IsOpen<EventInfoWindow>());
        Assert.Contains("Beach Party", ParkGame.Texts());
        Assert.Contains("Lasts 30m 0s", ParkGame.Texts());

        // The level counter of the event's board asks for the same window.
        TapText(_game, "OK");
        TapText(_game, "Close");
        Assert.False(IsOpen<EventProgressWindow>());
        _game.Tap(Hud.Level.SceneObject);
        _game.StepSeconds(0.4);
        Assert.True(IsOpen<EventProgressWindow>());
    }
}
