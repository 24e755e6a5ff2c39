using Balancy.Models;
using Dravo.MergeEngine;
using Game.Scripts.Hud;
using Game.Scripts.LiveEvents;
using Game.Scripts.Windows;
using Game.Tests.Park;
using GameEngine;
using static Game.Tests.Shop.ShopScreen;

namespace Game.Tests.LiveEvents;

/// <summary>The shipped regular event in the booted game: its HUD button and timers, its window with tasks, level track and shop, and its result window.</summary>
public sealed class RegularEventWindowsTests : IDisposable
{
    // The bench is done: the picnic opens at once and waits a minute for its start.
    private const string PicnicOpens = """
        {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]},
        "Tasks":{"CompletedTasks":["task_flowerpots","task_bench"]}}}
        """;

    private readonly ParkGame _game = new(PicnicOpens);

    public void Dispose() => _game.Dispose();

    private static RegularEventController Picnic => (RegularEventController)MergeEngineServices.InteractiveEvents.GetController("event_picnic")!;

    private static RegularEventButton EventButton => Hud.LiveButtons.GetComponent<RegularEventButton>()!;

    private static string Caption => HudParts.CaptionOf(EventButton.Button!)!.Value;

    [Fact]
    public void The_button_counts_down_to_the_start_then_to_the_end_and_the_window_plays_the_tasks_and_sells_the_shop()
    {
        Assert.True(EventButton.Button!.SceneObject.ActiveSelf);
        Assert.Matches(@"^(1:00|0:5\d)$", Caption);
        Tap(_game, EventButton.Button.SceneObject);
        var window = Window<RegularEventShopWindow>();
        Assert.Contains("Picnic in the Park", ParkGame.Texts());
        Assert.Contains("The event starts soon", ParkGame.Texts());
        Assert.Matches(@"^Starts in (1m 0s|5\d+s)$", window.TimerText!.Value);
        Assert.Equal(new[] { false, false, false }, window.ShopCards!.Cards.Select(c => c.IsForSale));

        // The start delay ends: the waiting window closes, the button counts the playing time.
        _game.Host.Step(realDelta: 61);
        _game.StepSeconds(0.5);
        Assert.False(IsOpen<RegularEventShopWindow>());
        Assert.Matches(@"^(40:00|39:\d\d)$", Caption);

        ParkGame.PutOnBoard("flower_3");
        ParkGame.PutOnBoard("food_2", 2);
        Tap(_game, EventButton.Button.SceneObject);
        window = Window<RegularEventShopWindow>();
        Assert.Contains("Flowers for the picnic blanket", ParkGame.Texts());
        Assert.Contains("Level 1 of 4", ParkGame.Texts());
        Assert.Contains("Next: +150 Coins", ParkGame.Texts());
        CompleteFirstTask(window);
        Assert.Contains("Snacks for the picnic", ParkGame.Texts());
        Assert.Contains("Level 2 of 4", ParkGame.Texts());
        Assert.Contains("2/2", ParkGame.Texts());

        // The snacks open the second queue: its card joins the first one's.
        CompleteFirstTask(window);
        Assert.Equal(new[] { RegularEventQueue.FirstQueue, RegularEventQueue.SecondQueue }, window.Tasks!.Cards.Select(c => c.Queue));
        Assert.Contains("A bouquet for the picnic host", ParkGame.Texts());

        // The event's shop sells each offer once; its purchase does not ask for the main shop.
        Give(ResourceType.Soft, 500);
        Tap(_game, window.ShopCards!.BuyButtonOf("offer_picnic_energy")!.SceneObject);
        Assert.Equal(400, Coins);
        Assert.Equal(new[] { "offer_picnic_points", "offer_picnic_basket" }, window.ShopCards.Cards.Select(c => c.Id));
        Assert.False(IsOpen<ShopWindow>());
    }

    [Fact]
    public void Reaching_the_top_level_shows_the_result_also_after_a_restart_and_its_collect_grants_the_rewards_once()
    {
        _game.Host.Step(realDelta: 61);
        Tap(_game, EventButton.Button!.SceneObject);
        Give(ResourceType.Soft, 0);
        Give(ResourceType.Hard, 0);

        MergeEngineServices.Resources.Add(ResourceType.ExpRegularEvent, 90, ResourceChangeReason.Reward);
        _game.StepSeconds(0.5);

        Assert.Equal(InteractiveEventState.Completed, Picnic.State);
        Assert.False(IsOpen<RegularEventShopWindow>());
        Assert.True(IsOpen<RegularEventFinishWindow>());
        var texts = ParkGame.Texts();
        Assert.Contains("Level 4 reached", texts);
        Assert.Contains("+150 Coins", texts);
        Assert.Contains("+10 Gems", texts);
        Assert.Contains("Gift Chest", texts);
        Assert.Equal("Collect", Caption);

        // Left uncollected over a restart, the result shows again.
        _game.Restart();
        Assert.True(IsOpen<RegularEventFinishWindow>());
        Assert.Equal((0, 0), (Coins, Gems));

        TapText(_game, "Collect");
        _game.StepSeconds(0.5);
        Assert.Equal((150, 10), (Coins, Gems));
        Assert.Equal(InteractiveEventState.Finished, Picnic.State);
        Assert.False(IsOpen<RegularEventFinishWindow>());
        Assert.False(EventButton.Button.SceneObject.ActiveSelf);

        _game.Restart();
        Assert.Equal((150, 10), (Coins, Gems));
        Assert.False(IsOpen<RegularEventFinishWindow>());
    }

    [Fact]
    public void An_event_that_runs_out_shows_its_result_with_what_it_collected_granted_already()
    {
        _game.Host.Step(realDelta: 61);
        Give(ResourceType.Soft, 0);
        MergeEngineServices.Resources.Add(ResourceType.ExpRegularEvent, 20, ResourceChangeReason.Reward);
        _game.Host.Step();

        _game.Host.Step(realDelta: 2400);
        _game.StepSeconds(0.5);

        Assert.Equal(InteractiveEventState.Finished, Picnic.State);
        Assert.Equal(150, Coins);
        var window = Window<RegularEventFinishWindow>();
        Assert.True(window.IsGranted);
        Assert.Contains("Level 2 reached", ParkGame.Texts());
        Assert.Contains("+150 Coins", ParkGame.Texts());
        TapText(_game, "OK");
        Assert.Equal(150, Coins);
        Assert.False(IsOpen<RegularEventFinishWindow>());
    }

    private void CompleteFirstTask(RegularEventShopWindow window)
    {
        var (queue, button) = window.Tasks!.Cards.First();
        Assert.Equal(RegularEventQueue.FirstQueue, queue);
        Assert.True(button.Interactable);
        Tap(_game, button.SceneObject);
    }
}
