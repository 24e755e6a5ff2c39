/*
 * Drives the park's decorative isle in a booted game: swapping decorations on its objects through
 * the panel, winning them as rewards, their information windows, damaged saves and the cutscene
 * actions that scroll. Each test boots a ParkGame, on a prepared profile where stock or progress
 * matters, then reads the views, the windows or GameServices.DecorativeIsle. ParkJournal writes
 * events down as short lines; Take hands over those gathered so far and clears them, so a Take
 * before a step keeps earlier events out of the next check.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Park;
using Game.Scripts.Progress;
using Game.Scripts.Windows;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Park;

/// <summary>The decorative isle in the booted game: its section, the replace panel, the decorations won and their windows.</summary>
public sealed class DecorativeIsleTests : IDisposable
{
    /// <summary>
    /// Both opening cutscenes are done, so they do not play over the park. IsleGarden stands at
    /// level 2; Lantern has 2 in stock and Flag 1, while Bell has a total of 1 but none in stock.
    /// </summary>
    private const string WithStock = """
        {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
        "DecorativeIsle":{"Unique":{"CurrentAmountsById":{"IsleGarden":2},"TotalAmountsById":{"IsleGarden":2}},
          "Replaceable":{"CurrentAmountsById":{"Lantern":2,"Flag":1,"Bell":0},"TotalAmountsById":{"Lantern":2,"Flag":1,"Bell":1}}}}}
        """;

    private ParkGame _game = null!;

    public void Dispose() => _game.Dispose();

    private ParkHud Hud => Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<ParkHud>()).OfType<ParkHud>().Single();

    [Fact]
    public void A_tapped_object_takes_a_decoration_from_stock_gives_back_the_one_it_had_and_each_object_let_go_is_announced()
    {
        _game = new ParkGame(WithStock);
        var journal = new ParkJournal();
        var park = _game.Park;
        var panel = Hud.DecorationsPanel;
        var (one, two) = (park.DecorationSpots["isle_spot_1"], park.DecorationSpots["isle_spot_2"]);
        // The camera jumps to the spot and a frame is stepped, so that the tap finds it on screen;
        // Take then drops the events of the boot.
        park.Camera.JumpTo(park.Camera.ContentPointOf(one.SceneObject)!.Value);
        _game.Host.Step();
        journal.Take();

        _game.Tap(one);
        Assert.Equal(new[] { "tapped isle_spot_1" }, journal.Take());
        // Umbrella has no entry in the saved stock and Bell has none left, yet both are listed:
        // the panel shows what the object can carry, not only what is in stock.
        Assert.Equal(new[] { "Lantern", "Flag", "Bell", "Umbrella" }, panel.Items.Select(i => i.Id));
        // The panel opens with its first item chosen, the object is marked as tapped and the HUD
        // is hidden while the panel shows.
        Assert.Equal(("Lantern", true, false), (panel.Selected!.Name, one.IsTapped, Hud.Hud.SceneObject.ActiveSelf));
        Assert.Same(one.SceneObject, park.Camera.LockedOn);

        // On an object that carries nothing, only the chosen one leaves the stock.
        _game.Tap(panel.ActionButton!);
        Assert.Equal(new[] { "amount Lantern 1" }, journal.Take());
        Assert.Equal("Lantern", one.ShownDecoration);

        // Another one: the first goes back first; a variant of another decoration keeps its count.
        _game.Tap(panel.Items[1]);
        _game.Tap(panel.ActionButton!);
        // The lantern returns to stock, 1 to 2, before the flag leaves it, 1 to 0. Items[2] is
        // Bell, which stays at 0.
        Assert.Equal(new[] { "amount Lantern 2", "amount Flag 0" }, journal.Take());
        Assert.Equal(("Flag", "2", "0"), (one.ShownDecoration, panel.Items[0].AmountText!.Value, panel.Items[2].AmountText!.Value));

        // The one in place again: a tooltip says so and nothing changes.
        _game.Tap(panel.ActionButton!);
        Assert.Empty(journal.Take());
        Assert.Equal("This decoration is already in place", Hud.Hud.Tooltip.ShownText);
        _game.Host.Step();
        Assert.Single(ParkGame.Texts(), t => t == "This decoration is already in place");

        // Another object while the panel shows: the first is let go of and restores itself (the panel, subscribed
        // before this journal, answers inside the fire).
        _game.Tap(two);
        Assert.Equal(new[] { "closed isle_spot_1", "tapped isle_spot_2" }, journal.Take());
        Assert.Equal((false, true), (one.IsTapped, two.IsTapped));
        Assert.Same(two.SceneObject, park.Camera.LockedOn);

        // Empty ground closes the panel; with the panel hidden it is only a tap on nothing.
        _game.Host.Tap(new Vector2(40, 240));
        Assert.Equal(new[] { "closed isle_spot_2", "empty" }, journal.Take());
        Assert.Equal((false, false, true), (panel.IsShown, two.IsTapped, Hud.Hud.SceneObject.ActiveSelf));
        Assert.Null(park.Camera.LockedOn);
        _game.Host.Tap(new Vector2(40, 240));
        Assert.Equal(new[] { "empty" }, journal.Take());

        // The game starts again from its saved profile, and the isle is fetched only afterwards,
        // so the amounts are the loaded ones. The flag on the object stays out of stock, so Flag
        // reads 0 while both lanterns are back at 2.
        _game.Restart();
        var isle = GameServices.DecorativeIsle!;
        Assert.Equal(("Flag", 2, 0), (isle.Replaceable.GetDecorationOf("isle_spot_1"), isle.Replaceable.GetAmount("Lantern"), isle.Replaceable.GetAmount("Flag")));
        Assert.Equal("Flag", _game.Park.DecorationSpots["isle_spot_1"].ShownDecoration);
    }

    [Fact]
    public void With_none_in_stock_the_button_goes_for_more_and_the_panel_closes_first()
    {
        _game = new ParkGame(WithStock);
        var journal = new ParkJournal();
        var panel = Hud.DecorationsPanel;
        var spot = _game.Park.DecorationSpots["isle_spot_3"];
        _game.Park.Camera.JumpTo(_game.Park.Camera.ContentPointOf(spot.SceneObject)!.Value);
        _game.Host.Step();
        _game.Tap(spot);
        _game.Tap(panel.Items.Single(i => i.Id == "Bell"));
        // Bell is chosen with 0 in stock, so the action button offers more instead of placing it.
        Assert.Equal("Get more", panel.ActionButton!.SceneObject.GetComponentInChildren<Text>()!.Value);
        journal.Take();
        _game.Tap(panel.ActionButton!);
        Assert.Equal(new[] { "closed isle_spot_3" }, journal.Take());
        Assert.False(panel.IsShown);
        Assert.Equal(0, GameServices.DecorativeIsle!.Replaceable.GetAmount("Bell"));
    }

    [Fact]
    public void A_decoration_won_is_announced_by_its_kind_until_its_most_copies_then_its_reserve_is_given()
    {
        _game = new ParkGame(WithStock);
        var journal = new ParkJournal();
        var isle = GameServices.DecorativeIsle!;
        var give = (string id) => MergeEngineServices.Rewards.GiveRewards(new[] { ParkGame.Record<RewardBase>(id) }, RewardSource.Task);

        give("reward_isle_garden");
        Assert.Equal(new[] { "unique IsleGarden 3" }, journal.Take("unique", "replaceable", "amount"));
        give("reward_deco_lantern");
        // Lantern already has its most copies, 2 in all, so the win adds nothing: no line is
        // written, and stock and total stay at 2.
        Assert.Equal(Array.Empty<string>(), journal.Take("unique", "replaceable", "amount"));
        Assert.Equal((2, 2), (isle.Replaceable.GetAmount("Lantern"), isle.Replaceable.GetTotal("Lantern")));
        give("reward_deco_flag");
        // The saved 1 becomes 2. A win is announced as "replaceable", not as the "amount" change
        // that a swap in the panel causes.
        Assert.Equal(new[] { "replaceable Flag 2" }, journal.Take("unique", "replaceable", "amount"));

        give("reward_isle_garden");
        give("reward_isle_garden");
        // The coins are read after two wins have brought the garden from 3 to 5, its most, so the
        // 50 coins come from the third win alone, which leaves the level at 5.
        var coins = MergeEngineServices.Resources.GetAmount(ResourceType.Soft);
        give("reward_isle_garden");
        Assert.Equal(new[] { "unique IsleGarden 4", "unique IsleGarden 5" }, journal.Take("unique", "replaceable"));
        Assert.Equal(coins + 50, MergeEngineServices.Resources.GetAmount(ResourceType.Soft));
        Assert.Equal(5, isle.Unique.GetLevel("IsleGarden"));
    }

    [Fact]
    public void Unique_decorations_won_in_a_row_are_shown_on_the_isle_one_after_the_other_and_the_sequence_finishes_once()
    {
        _game = new ParkGame();
        var journal = new ParkJournal();
        var park = _game.Park;
        var blocked = new List<bool>();
        // Writes true for each block and false for each release, so the check below can tell one
        // block around the whole sequence from one for each decoration.
        GameServices.InteractiveBlocker.BlockedEvent += () => blocked.Add(true);
        GameServices.InteractiveBlocker.UnblockedEvent += () => blocked.Add(false);
        // A window is open when the rewards come, and the end of the test expects none: the
        // sequence has to run with the isle in view.
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.SettingsWindow));
        _game.StepSeconds(0.5);

        var rewards = new[] { ParkGame.Record<RewardBase>("reward_isle_garden"), ParkGame.Record<RewardBase>("reward_isle_statue") };
        MergeEngineServices.Rewards.GiveRewards(rewards, RewardSource.Task);
        Assert.True(GameServices.DecorationVisualSequence!.IsRunning);
        var levels = new List<string>();
        // The limit of 600 frames ends the wait if the sequence does not finish; the missing
        // "finished" line then fails the test.
        for (var i = 0; i < 600 && GameServices.DecorationVisualSequence.IsRunning; i++)
        {
            _game.Host.Step();
            // The views are polled after each frame and a level is noted the first time it shows
            // above 0, which gives the order in which the decorations appeared.
            foreach (var view in park.UniqueDecorations.Values)
            {
                var line = view.DecorationName + " " + view.Level;
                if (view.Level > 0 && !levels.Contains(line))
                {
                    levels.Add(line);
                }
            }
        }

        Assert.Equal(new[] { "unique IsleGarden 1", "unique IsleStatue 1", "finished" }, journal.Take("unique", "finished"));
        Assert.Equal(new[] { "IsleGarden 1", "IsleStatue 1" }, levels);
        Assert.Equal(new[] { true, false }, blocked);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        Assert.True(park.Camera.VisibleRect.Contains(park.Camera.ContentPointOf(park.UniqueDecorations["IsleStatue"].SceneObject)!.Value));
    }

    /// <summary>
    /// The type and the name must agree. Unknown opens nothing, and neither does Replaceable with
    /// IsleGarden, which is a unique decoration; null for the window means that none may be open.
    /// </summary>
    [Theory]
    [InlineData(IsleDecorationType.Unique, "IsleGarden", typeof(UniqueDecorationInfoWindow), "Level 2")]
    [InlineData(IsleDecorationType.Replaceable, "Lantern", typeof(ReplaceableDecorationInfoWindow), "In stock: 2")]
    [InlineData(IsleDecorationType.Unknown, "Lantern", null, null)]
    [InlineData(IsleDecorationType.Replaceable, "IsleGarden", null, null)]
    public void The_information_window_of_a_decoration_opens_for_its_own_kind_only(IsleDecorationType type, string name, Type? window, string? line)
    {
        _game = new ParkGame(WithStock);
        EventsController.Fire(new DecorationEvents.OpenDecorationInfoWindowEvent(type, name));
        _game.StepSeconds(0.5);
        Assert.Equal(window is null ? Array.Empty<Type>() : new[] { window }, WindowsManager.Instance.GetCurrentWindowTypes());
        if (line is not null)
        {
            Assert.Contains(line, ParkGame.Texts());
        }
    }

    [Fact]
    public void A_decoration_among_a_tasks_rewards_opens_its_window_from_the_task_window()
    {
        // With these six tasks done the gazebo's task has its mark in the park, and a Lantern is
        // among its rewards.
        _game = new ParkGame("""
            {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
            "Tasks":{"CompletedTasks":["task_flowerpots","task_bench","task_kiosk","task_gate","task_fountain","task_flowerbed"]}}}
            """);
        _game.Park.Camera.JumpTo(new Vector2(_game.Park.Elements["gazebo"].ContentX, 0));
        _game.StepSeconds(0.3);
        _game.Tap(_game.Park.Marks["task_gazebo"]);
        _game.StepSeconds(0.5);
        var window = ParkGame.OpenWindow<LocationTaskWindow>();
        var chip = window.RewardsList!.Children.Single(c => c.GetComponent<DecorationInfoButton>() is not null);
        Assert.Contains("Lantern", ParkGame.Texts());
        _game.Tap(chip);
        _game.StepSeconds(0.5);
        Assert.True(WindowsManager.Instance.IsOpened<ReplaceableDecorationInfoWindow>());
    }

    [Fact]
    public void A_damaged_isle_section_drops_only_its_bad_entries()
    {
        // Three kinds of damage at once: text where a number belongs, a negative total, and an
        // array in place of the Replaceable object. The entries of IsleGarden are sound.
        _game = new ParkGame("""
            {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
            "DecorativeIsle":{"Unique":{"CurrentAmountsById":{"IsleGarden":2,"IsleStatue":"many"},"TotalAmountsById":{"IsleGarden":2,"IsleStatue":-1}},
              "Replaceable":[1,2]}}}
            """);
        var isle = GameServices.DecorativeIsle!;
        // The garden keeps its level 2; the statue, with its entry dropped, reads 0, and so does
        // Lantern, since the Replaceable part starts empty.
        Assert.Equal((2, 0, 0), (isle.Unique.GetLevel("IsleGarden"), isle.Unique.GetLevel("IsleStatue"), isle.Replaceable.GetAmount("Lantern")));
        Assert.Equal(2, _game.Park.UniqueDecorations["IsleGarden"].Level);
        Assert.Contains(_game.Log, l => l.Contains("Dropped the damaged entry \"IsleStatue\" of Unique.CurrentAmountsById", StringComparison.Ordinal));
        Assert.Contains(_game.Log, l => l.Contains("The saved \"Replaceable\" decorations are damaged and start empty", StringComparison.Ordinal));

        // The sound entry must also be there after a restart, not only after the first load.
        _game.Restart();
        Assert.Equal(2, GameServices.DecorativeIsle!.Unique.GetLevel("IsleGarden"));
    }

    [Fact]
    public void The_cutscene_actions_scroll_the_decorations_panel_and_the_shop_then_end_after_their_wait()
    {
        _game = new ParkGame(WithStock, editContent: content =>
        {
            ParkGame.EditDocument(content, "Park", park =>
            {
                // Five more variants for isle_spot_1 join the four it has, which makes the list
                // long enough to scroll; i = 4 gives Lantern4, the last one and the target of the
                // cutscene's scroll.
                var decorations = (JArray)park["IsleDecorations"]!;
                for (var i = 0; i < 5; i++)
                {
                    decorations.Add(JObject.Parse($$"""{"UnnyId":"deco_more_{{i}}","Name":"Lantern{{i}}","DecorationType":"Replaceable","MaxValue":1,"ObjectIds":["isle_spot_1"],"ReserveRewards":[]}"""));
                }
            });
            // The cutscene has no activation conditions and is already playing after the boot; its
            // first half second of waiting leaves time to subscribe and to open the panel before
            // the first scroll.
            ParkGame.EditDocument(content, "Cutscenes", cutscenes => ((JArray)cutscenes["Cutscenes"]!).Add(JObject.Parse("""
                {
                  "UnnyId": "cutscene_scrolls", "IsSkippable": false, "ActivationConditions": [],
                  "Actions": [
                    { "Type": "CutsceneActionWait", "Seconds": 0.5 },
                    { "Type": "CutsceneActionScrollDecorationsReplacePanel", "ObjectId": "variant_Lantern4", "Wait": 0.4 },
                    { "Type": "CutsceneActionShopWindowScrollToDecoration", "ObjectId": "IsleGarden", "Wait": 0.3 },
                    { "Type": "CutsceneActionShopWindowScrollToSection", "Section": "DailyDeals", "Wait": 0.2 }
                  ]
                }
                """)));
        });
        var journal = new List<string>();
        EventsController.Subscribe<UiEvents.DecorationsReplacePanelScrollEvent>(journal, e => journal.Add("panel " + e.target.Owner.Name + " " + e.duration));
        EventsController.Subscribe<UiEvents.ShopScrollToDecorationEvent>(journal, e => journal.Add("shop " + e.decorationId + " " + e.duration));
        EventsController.Subscribe<UiEvents.ShopScrollToSectionEvent>(journal, e => journal.Add("section " + e.section));
        var park = _game.Park;
        var spot = park.DecorationSpots["isle_spot_1"];
        park.Camera.JumpTo(park.Camera.ContentPointOf(spot.SceneObject)!.Value);
        _game.Host.Step();
        Assert.True(MergeEngineServices.CutscenesPlayer.IsPlaying);

        // While the cutscene shows, a tap reaches the park through the cutscenes' forwarding.
        Assert.True(Game.Scripts.Cutscenes.ScreenRects.TryGet(spot.SceneObject, out var rect));
        park.Taps.DoTap(rect.Center);
        var panel = Hud.DecorationsPanel;
        Assert.Equal(9, panel.Items.Count);
        // Steps at most 120 frames and stops at the first scroll request, so that the 0.35 seconds
        // below are counted from it.
        for (var i = 0; i < 120 && journal.Count == 0; i++)
        {
            _game.Host.Step();
        }

        Assert.Equal(new[] { "panel Variant Lantern4 0.4" }, journal);
        // 0.35 seconds lie inside the action's wait of 0.4, so the list has had most of its slide
        // and the next action has not begun.
        _game.StepSeconds(0.35);
        Assert.True(panel.ListOffset < -100, "the list slid to its end");

        // The shop is opened before that wait runs out, so that the two shop actions have a window
        // to scroll.
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.ShopWindow));
        _game.StepSeconds(2);
        Assert.Equal(new[] { "panel Variant Lantern4 0.4", "shop IsleGarden 0.3", "section DailyDeals" }, journal);
        Assert.Equal(ShopSectionType.DailyDeals, ParkGame.OpenWindow<ShopWindow>().Section!.Type);
        _game.StepSeconds(0.5);
        Assert.False(MergeEngineServices.CutscenesPlayer.IsPlaying);
    }
}
