/*
 * Follows the cross promotion from its switch in the remote configuration to the window and its
 * prize. With the switch on, two conditions hold it back, the rate-us prompt having been shown and
 * enough game time, and the first two tests each leave just one of them open. The last test turns
 * the switch off and drives the window by firing the enabling event, as the cheat does. `Start`
 * boots the game and records each shown event in `_events`, together with the saved flag at that
 * moment.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Windows;
using Game.Tests.Park;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Prompts;

/// <summary>The promotion of the maker's other game in the booted game: when it is offered, what it gives, and the cheat that asks for it.</summary>
public sealed class CrossPromoTests : IDisposable
{
    private const string RateUsShown = """{"RateUs":{"IsRateUsShownV2":true}}""";
    /// <summary>
    /// Has to match the game time set for the promotion in the game's content, as the tests place
    /// their profiles just above or below it.
    /// </summary>
    private const float GameTimeForShow = 2400;

    private readonly List<string> _events = new();
    private ParkGame _game = null!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void With_the_switch_on_it_waits_for_the_rate_us_prompt_then_for_the_game_time_and_pops_up_once()
    {
        // The game time is already 60 seconds past the limit, so only the missing rate-us prompt
        // can hold the window back.
        _game = Start(PromptsGame.Profile(3, gameTime: GameTimeForShow + 60));

        // At start-up the section's announcement reached no opener; the opener found the switch on and waits.
        Assert.Contains("[CrossPromoManager] Cross promo enabling: True", _game.Log);
        _game.StepSeconds(2);
        Assert.False(WindowsManager.Instance.IsOpened<TarnwickCrossPromoWindow>());

        // Sets the flag directly, without opening the rate-us window, which is enough to let the
        // waiting opener go on.
        GameServices.RateUs!.SetRateUsShown();
        PromptsGame.StepUntilOpened<TarnwickCrossPromoWindow>(_game);
        Assert.Contains("Meet Tarnwick", ParkGame.Texts());
        Assert.Contains("+150 Coins", ParkGame.Texts());

        _game.Tap(Window.CloseButton!);
        _game.StepSeconds(1);
        // The flag still reads False inside the event and True right after, so the event is
        // announced before the flag is set. Listeners can therefore tell the first showing from a
        // repeated one.
        Assert.Equal(new[] { "shown (flag False)" }, _events);
        Assert.True(GameServices.CrossPromo!.IsCrossPromoShown());

        // Shown once: the switch is not read again, nothing waits.
        _game.Restart();
        // The first run did log this line, so the check relies on the log starting afresh with a
        // restart.
        Assert.DoesNotContain(_game.Log, l => l.Contains("Cross promo enabling", StringComparison.Ordinal));
        _game.StepSeconds(2);
        Assert.False(WindowsManager.Instance.IsOpened<TarnwickCrossPromoWindow>());
    }

    [Fact]
    public void It_waits_until_the_game_time_reaches_the_promotions_and_its_play_button_opens_the_store_and_grants_the_prize()
    {
        // Starts 3 seconds short with the rate-us condition already met. The 2 seconds stepped
        // next still leave the game time below the limit.
        _game = Start(PromptsGame.Profile(3, RateUsShown, gameTime: GameTimeForShow - 3));
        _game.StepSeconds(2);
        Assert.False(WindowsManager.Instance.IsOpened<TarnwickCrossPromoWindow>());

        PromptsGame.StepUntilOpened<TarnwickCrossPromoWindow>(_game);
        // Read only once the window is open, so coins gained on the way there do not count towards
        // the 150.
        var coins = MergeEngineServices.Resources.GetAmount(ResourceType.Soft);
        _game.Tap(Window.PlayButton!);
        _game.StepSeconds(1);

        Assert.Equal(new[] { "https://example.com/tarnwick" }, AppEnvironment.OpenedUrls);
        Assert.Equal(coins + 150, MergeEngineServices.Resources.GetAmount(ResourceType.Soft));
        // The play button also closes the window, with no tap on the close button.
        Assert.False(WindowsManager.Instance.IsOpened<TarnwickCrossPromoWindow>());
        Assert.Equal(new[] { "shown (flag False)" }, _events);
    }

    [Fact]
    public void With_the_switch_off_the_cheat_opens_it_at_once_every_time_and_once_the_opener_waits_the_cheat_reaches_nobody()
    {
        // The remote configuration is edited in the game's copy of the resources before it boots,
        // since the switch is read during start-up.
        _game = Start(PromptsGame.Profile(3, RateUsShown), remote => remote["Parameters"]!["EnableTarnwickCrossPromoForIOS"] = false);
        Assert.Contains("[CrossPromoManager] Cross promo enabling: False", _game.Log);

        for (var press = 0; press < 2; press++)
        {
            EventsController.Fire(new CrossPromoEvents.CrossPromoEnabledEvent(true));
            _game.StepSeconds(0.5);
            Assert.True(WindowsManager.Instance.IsOpened<TarnwickCrossPromoWindow>());
            _game.Tap(Window.CloseButton!);
            _game.StepSeconds(1);
        }

        // The second showing finds the flag already set by the first, which proves that the
        // cheat's way in does not depend on it.
        Assert.Equal(new[] { "shown (flag False)", "shown (flag True)" }, _events);

        // The switch turned on: the opener leaves the channel and waits (the game time is far from the promotion's).
        EventsController.Fire(new CrossPromoEvents.CrossPromoEnabledEvent(false));
        EventsController.Fire(new CrossPromoEvents.CrossPromoEnabledEvent(true));
        _game.StepSeconds(1);
        Assert.False(WindowsManager.Instance.IsOpened<TarnwickCrossPromoWindow>());
    }

    /// <summary>
    /// Searches the live windows at each use; the result is null when the window is not there, so
    /// it must only be read while the window is open.
    /// </summary>
    private static TarnwickCrossPromoWindow Window => WindowsManager.Instance.GetComponentInChildren<TarnwickCrossPromoWindow>()!;

    private ParkGame Start(string profile, Action<Newtonsoft.Json.Linq.JObject>? editRemote = null)
    {
        var game = new ParkGame(profile, editRemote is null ? null : PromptsGame.EditRemoteConfig(editRemote));
        // Subscribed after the constructor has returned, so a showing during boot itself would not
        // be recorded. The flag is read inside the handler to catch its value at the time of the
        // event.
        EventsController.Subscribe<CrossPromoEvents.CrossPromoShownEvent>(_events, _ => _events.Add("shown (flag " + GameServices.CrossPromo!.IsCrossPromoShown() + ")"));
        return game;
    }
}
