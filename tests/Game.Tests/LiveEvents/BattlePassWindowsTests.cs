/*
 * Plays the picnic's battle pass through the booted game by tapping its buttons, then checks
 * windows, gems and logged events. Each test gets its own game from the constructor, which moves
 * the clock on before it starts the event log. One test buys the pass while the event runs, the
 * other lets the event end and buys it in the last-chance window.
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

/// <summary>The shipped picnic's battle pass in the booted game: its window and reward track, its buy window, its last chance.</summary>
public sealed class BattlePassWindowsTests : IDisposable
{
    private const string PicnicPlays = """
        {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
        "Tasks":{"CompletedTasks":["task_flowerpots","task_bench"]}}}
        """;

    private readonly ParkGame _game = new(PicnicPlays);
    private readonly LiveEventLog _events;

    public BattlePassWindowsTests()
    {
        // One frame carries 61 real seconds, and half a second of further frames follows. The log
        // is made only afterwards, so nothing raised up to here shows in the exact lists the tests
        // compare.
        _game.Host.Step(realDelta: 61);
        _game.StepSeconds(0.5);
        _events = new LiveEventLog();
    }

    public void Dispose()
    {
        _events.Dispose();
        _game.Dispose();
    }

    private static RegularEventController Picnic => (RegularEventController)MergeEngineServices.InteractiveEvents.GetController("event_picnic")!;

    /// <summary>
    /// Takes at most one tooltip from each root object and drops roots without one. Single then
    /// throws unless exactly one root has a tooltip.
    /// </summary>
    private static TooltipSource Tooltip => Scenes.ActiveScene.RootObjects.Select(o => o.GetComponentInChildren<TooltipSource>()).OfType<TooltipSource>().Single();

    /// <summary>
    /// Goes by way of the HUD button and the event's shop window, so it also works again after the
    /// buy window has replaced them both.
    /// </summary>
    private BattlePassWindow OpenPassWindow()
    {
        Tap(_game, Hud.LiveButtons.GetComponent<RegularEventButton>()!.Button!.SceneObject);
        Tap(_game, Window<RegularEventShopWindow>().BattlePassButton!.SceneObject);
        return Window<BattlePassWindow>();
    }

    [Fact]
    public void The_track_says_why_a_reward_is_not_yet_had_and_the_pass_is_taken_in_its_buy_window()
    {
        var window = OpenPassWindow();
        // Index 0 is the free reward of level 2 and index 1 the pass's one; the steps below rely
        // on that order. Level 4 has two free rewards.
        Assert.Equal(new[] { (2, false), (2, true), (3, false), (3, true), (4, false), (4, false), (4, true) }, window.Rewards.Select(r => (r.Level, r.IsPassReward)));
        Tap(_game, window.Rewards[1].SceneObject);
        Assert.Equal("Reach level 2 to get it", Tooltip.ShownText);

        // Reached without the pass: the free reward is had, the pass's one says what it takes.
        MergeEngineServices.Resources.Add(ResourceType.ExpRegularEvent, 20, ResourceChangeReason.Reward);
        _game.StepSeconds(0.5);
        window = Window<BattlePassWindow>();
        Assert.Equal("", window.Rewards[0].Unavailability);
        Tap(_game, window.Rewards[1].SceneObject);
        Assert.Equal("Take the pass to get it", Tooltip.ShownText);

        // The buy window comes in place of every window; closing it takes nothing and tells nothing.
        Tap(_game, window.BuyButton!.SceneObject);
        Assert.True(IsOpen<BattlePassBuyWindow>());
        Assert.False(IsOpen<BattlePassWindow>());
        Assert.False(IsOpen<RegularEventShopWindow>());
        Assert.Contains("Picnic in the Park", ParkGame.Texts());
        TapText(_game, "Close");
        // The 20 points raised the level, so those lines are filtered out. Take also empties the
        // log, which is why the next list holds only one opening of the buy window.
        Assert.Equal(new[] { "OpenBattlePassBuyWindow FirstPass" }, _events.Take().Where(e => !e.StartsWith("LevelAdvanced", StringComparison.Ordinal)));

        Tap(_game, OpenPassWindow().BuyButton!.SceneObject);
        Give(ResourceType.Hard, 20);
        Tap(_game, Window<BattlePassBuyWindow>().TakeButton!.SceneObject);
        Assert.Equal(new[] { "OpenBattlePassBuyWindow FirstPass", "BattlePassActivated FirstPass", "BattlePassBuyWindowClosed none" }, _events.Take());
        Assert.Equal(5, Gems);
        Assert.False(IsOpen<BattlePassBuyWindow>());
        Assert.True(Picnic.HasBattlePass);

        window = OpenPassWindow();
        Assert.False(window.BuyButton!.SceneObject.ActiveSelf);
        // Level 2 was reached before the purchase, so taking the pass is enough to free its
        // reward, with no more points.
        Assert.Equal("", window.Rewards[1].Unavailability);
    }

    [Fact]
    public void Taken_in_the_last_chance_the_pass_grants_what_the_event_earned_with_it_and_ends_again()
    {
        MergeEngineServices.Resources.Add(ResourceType.ExpRegularEvent, 20, ResourceChangeReason.Reward);
        _game.StepSeconds(0.2);
        // A single jump carries the event past its end. The 20 points must come before it, or
        // there would be nothing earned for the pass to grant.
        _game.Host.Step(realDelta: 2400);
        _game.StepSeconds(0.5);
        Assert.True(IsOpen<BattlePassLastChanceWindow>());
        Give(ResourceType.Hard, 15);

        Tap(_game, Window<BattlePassLastChanceWindow>().TakeButton!.SceneObject);

        // In the other test 20 gems leave 5 after buying, so 15 would leave 0; the 10 found here
        // are what the pass granted.
        Assert.Equal(10, Gems);
        Assert.False(MergeEngineServices.BattlePasses!.IsBattlePassActive(BattlePassId.FirstPass));
        Assert.False(IsOpen<BattlePassLastChanceWindow>());
        // The filter drops the line for the last-chance window, which begins with "Open", but
        // would keep one for a closed buy window, so this also shows that none was logged.
        Assert.Equal(
            new[] { "BattlePassActivated FirstPass", "BattlePassDeactivated FirstPass" },
            _events.Take().Where(e => e.StartsWith("BattlePass", StringComparison.Ordinal)));
    }
}
