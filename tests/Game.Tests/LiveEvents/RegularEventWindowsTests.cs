/*
 * Boots the whole game on a saved profile that opens the picnic event, then plays it through the
 * HUD button and the windows as a player would. Time is moved in two ways: a single step with a
 * large realDelta jumps the event's clock, and StepSeconds lets windows, scenes and flying icons
 * settle. Checks read the texts on screen along with the controller's state and the balances. The
 * tests cover the normal course, a top level reached in the park or on the board, and an event
 * that runs out of time.
 */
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

    /// <summary>
    /// xunit creates the class anew for each test, so every test boots its own game from this
    /// profile and Dispose shuts it down.
    /// </summary>
    private readonly ParkGame _game = new(PicnicOpens);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use, as the button below is, so that checks after a restart see the
    /// current objects and not those of the earlier run.
    /// </summary>
    private static RegularEventController Picnic => (RegularEventController)MergeEngineServices.InteractiveEvents.GetController("event_picnic")!;

    private static RegularEventButton EventButton => Hud.LiveButtons.GetComponent<RegularEventButton>()!;

    private static string Caption => HudParts.CaptionOf(EventButton.Button!)!.Value;

    [Fact]
    public void The_button_counts_down_to_the_start_then_to_the_end_and_the_window_plays_the_tasks_and_sells_the_shop()
    {
        Assert.True(EventButton.Button!.SceneObject.ActiveSelf);
        // Accepts 1:00 down to 0:50, since booting may already have used up a little of the
        // minute.
        Assert.Matches(@"^(1:00|0:5\d)$", Caption);
        Tap(_game, EventButton.Button.SceneObject);
        var window = Window<RegularEventShopWindow>();
        Assert.Contains("Picnic in the Park", ParkGame.Texts());
        Assert.Contains("The event starts soon", ParkGame.Texts());
        Assert.Matches(@"^Starts in (1m 0s|5\d+s)$", window.TimerText!.Value);
        // All four offers can be seen before the start, but none can be bought yet.
        Assert.Equal(new[] { false, false, false, false }, window.ShopCards!.Cards.Select(c => c.IsForSale));

        // The start delay ends: the waiting window closes, the button counts the playing time.
        _game.Host.Step(realDelta: 61);
        _game.StepSeconds(0.5);
        Assert.False(IsOpen<RegularEventShopWindow>());
        Assert.Matches(@"^(40:00|39:\d\d)$", Caption);

        // Covers the first two tasks: flower_3 for the flowers and two food_2 for the snacks,
        // which is why the second card already reads 2/2 when it appears.
        ParkGame.PutOnBoard("flower_3");
        ParkGame.PutOnBoard("food_2", 2);
        Tap(_game, EventButton.Button.SceneObject);
        window = Window<RegularEventShopWindow>();
        Assert.Contains("Flowers for the picnic blanket", ParkGame.Texts());
        Assert.Contains("Level 1 of 4", ParkGame.Texts());
        Assert.Contains("Next level: +150 Coins, paid at the end", ParkGame.Texts());

        // The daisy is what the park's kiosk task asks for too; the bread of the next task is not.
        Assert.Contains("A park task wants it too", ParkGame.Texts());
        CompleteFirstTask(window);
        Assert.Contains("Snacks for the picnic", ParkGame.Texts());
        Assert.DoesNotContain("A park task wants it too", ParkGame.Texts());
        Assert.Contains("Level 2 of 4", ParkGame.Texts());
        Assert.Contains("2/2", ParkGame.Texts());

        // The snacks open the second queue: its card joins the first one's.
        CompleteFirstTask(window);
        Assert.Equal(new[] { RegularEventQueue.FirstQueue, RegularEventQueue.SecondQueue }, window.Tasks!.Cards.Select(c => c.Queue));
        Assert.Contains("Tulips for the picnic host", ParkGame.Texts());

        // The event's shop sells each offer once; its purchase does not ask for the main shop.
        Give(ResourceType.Soft, 500);
        Tap(_game, window.ShopCards!.BuyButtonOf("offer_picnic_energy")!.SceneObject);
        // The energy offer costs 100 of the 500 coins. Its card then goes away and leaves three of
        // the four.
        Assert.Equal(400, Coins);
        Assert.Equal(new[] { "offer_picnic_points", "offer_picnic_basket", "offer_picnic_umbrella" }, window.ShopCards.Cards.Select(c => c.Id));
        Assert.False(IsOpen<ShopWindow>());
    }

    [Fact]
    public void Reaching_the_top_level_shows_the_result_also_after_a_restart_and_its_collect_grants_the_rewards_once()
    {
        _game.Host.Step(realDelta: 61);
        Tap(_game, EventButton.Button!.SceneObject);
        // Empties both purses, so that the amounts after the collection are the rewards alone.
        Give(ResourceType.Soft, 0);
        Give(ResourceType.Hard, 0);

        // 90 points carry the event from level 1 to its top level 4 without playing a task.
        MergeEngineServices.Resources.Add(ResourceType.ExpRegularEvent, 90, ResourceChangeReason.Reward);
        _game.StepSeconds(0.5);

        Assert.Equal(InteractiveEventState.Completed, Picnic.State);
        Assert.False(IsOpen<RegularEventShopWindow>());
        Assert.True(IsOpen<RegularEventFinishWindow>());
        var texts = ParkGame.Texts();
        Assert.Contains("Level 4 reached", texts);
        Assert.Contains("+150 Coins", texts);
        Assert.Contains("+10 Gems", texts);
        Assert.Contains("Gift", texts);
        Assert.Equal("Collect", Caption);

        // Left uncollected over a restart, the result shows again.
        _game.Restart();
        Assert.True(IsOpen<RegularEventFinishWindow>());
        // Completing the event pays nothing by itself, and neither does the restart.
        Assert.Equal((0, 0), (Coins, Gems));

        TapText(_game, "Collect");
        _game.StepSeconds(0.5);
        Assert.Equal((150, 10), (Coins, Gems));
        Assert.Equal(InteractiveEventState.Finished, Picnic.State);
        Assert.False(IsOpen<RegularEventFinishWindow>());
        Assert.False(EventButton.Button.SceneObject.ActiveSelf);

        // A second restart checks that the finished state was saved: no result window comes back
        // and the rewards are not paid again.
        _game.Restart();
        Assert.Equal((150, 10), (Coins, Gems));
        Assert.False(IsOpen<RegularEventFinishWindow>());
    }

    [Fact]
    public void Finished_on_the_board_the_event_shows_its_result_there_with_pictures_and_its_collect_flies_the_rewards_it_listed()
    {
        _game.Host.Step(realDelta: 61);
        _game.StepSeconds(0.5);
        _game.Tap(Hud.BottomBar.FindChild("Board")!);
        // Gives the change from the park to the Merge scene time to finish before the scene name
        // is read.
        _game.StepSeconds(1.5);
        Assert.Equal("Merge", Scenes.ActiveScene.Name);
        // The items for the tasks are placed up front, because the loop below taps the first card
        // again and again and ends only when the window closes at the top level.
        ParkGame.PutOnBoard("flower_3");
        ParkGame.PutOnBoard("food_2", 2);
        ParkGame.PutOnBoard("tool_3");
        ParkGame.PutOnBoard("food_5");
        Tap(_game, EventButton.Button!.SceneObject);
        while (IsOpen<RegularEventShopWindow>())
        {
            Tap(_game, Window<RegularEventShopWindow>().Tasks!.Cards.First().Button.SceneObject);
        }

        Assert.Equal(InteractiveEventState.Completed, Picnic.State);
        var result = Window<RegularEventFinishWindow>();
        var listed = new[] { "+150 Coins", "+50 Energy", "+10 Gems", "Gift" };
        Assert.Equal(listed, result.RewardsList!.Children.Select(c => c.FindChild("Text")!.GetComponent<Text>()!.Value));
        // The chain yields null when the icon, its image or its sprite is missing, so one check
        // covers all three.
        Assert.All(result.RewardsList.Children, c => Assert.NotNull(c.FindChild("Icon")?.GetComponent<Image>()?.Sprite));

        // Taken before the tap, so that the checks measure the gain whatever the tasks have paid
        // before.
        var (coins, gems) = (Coins, Gems);
        TapText(_game, "Collect");
        Assert.Equal((coins + 150, gems + 10), (Coins, Gems));
        // The balance grows at once while the counter keeps the old number until the icons land,
        // 1.5 seconds later at most.
        Assert.Equal(gems, Hud.Gems.ShownAmount);
        _game.StepSeconds(1.5);
        Assert.Equal((coins + 150, gems + 10), (Hud.Coins.ShownAmount, Hud.Gems.ShownAmount));
        // The reward listed as "Gift" is no resource: it has to turn up as a chest_1 item in the
        // main space.
        Assert.Contains(MergeEngineServices.MainSpace.Items, i => i.Info.ItemId == "chest_1");
        Assert.False(IsOpen<RegularEventFinishWindow>());
    }

    [Fact]
    public void An_event_that_runs_out_shows_its_result_with_what_it_collected_granted_already()
    {
        _game.Host.Step(realDelta: 61);
        Give(ResourceType.Soft, 0);
        // 20 points are enough for level 2. The plain step after it lets the level rise while the
        // event is still running.
        MergeEngineServices.Resources.Add(ResourceType.ExpRegularEvent, 20, ResourceChangeReason.Reward);
        _game.Host.Step();

        // 2400 seconds are the full 40 minutes of playing time, so this one step runs past the
        // end.
        _game.Host.Step(realDelta: 2400);
        _game.StepSeconds(0.5);

        Assert.Equal(InteractiveEventState.Finished, Picnic.State);
        // The level reward is paid when time runs out, before any window is answered.
        Assert.Equal(150, Coins);

        // Level 2 earned a reward of the pass the player did not take: the pass is offered once more, then the result follows.
        Assert.True(IsOpen<BattlePassLastChanceWindow>());
        Assert.Contains("+10 Gems", ParkGame.Texts());
        TapText(_game, "Close");
        _game.StepSeconds(0.5);
        var window = Window<RegularEventFinishWindow>();
        // A result that is already granted offers "OK" in place of "Collect", and pressing it
        // leaves the coins at 150.
        Assert.True(window.IsGranted);
        Assert.Contains("Level 2 reached", ParkGame.Texts());
        Assert.Contains("+150 Coins", ParkGame.Texts());
        TapText(_game, "OK");
        Assert.Equal(150, Coins);
        Assert.False(IsOpen<RegularEventFinishWindow>());
    }

    private void CompleteFirstTask(RegularEventShopWindow window)
    {
        // The first queue's card must come first, also when both queues are shown. Checking that
        // the button is enabled makes missing items fail here and not in a later text check.
        var (queue, button) = window.Tasks!.Cards.First();
        Assert.Equal(RegularEventQueue.FirstQueue, queue);
        Assert.True(button.Interactable);
        Tap(_game, button.SceneObject);
    }
}
