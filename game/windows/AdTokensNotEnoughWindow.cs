/*
 * Shows the countdown to the ad-token refill and runs the setup's action when the player asks for
 * more. Setup stores the setup and draws the first text; OnFrame then polls its TimeLeft, and the
 * ShownSeconds tracker decides whether the text has to be written again. OnCreated connects the
 * buttons, whose handlers work with whatever setup is current.
 */
using System.Globalization;
using Dravo.Events;
using Dravo.Tools.Time;
using Dravo.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Tells the player that the ad tokens ran out: when they refill, and a way to get more now.</summary>
public sealed class AdTokensNotEnoughWindow : Window<AdTokensNotEnoughWindowSetup>
{
    private AdTokensNotEnoughWindowSetup? _setup;
    private readonly ShownSeconds _shown = new();

    public Text? TimerText { get; set; }

    public Button? ActionButton { get; set; }

    public Button? CloseButton { get; set; }

    public override void Setup(AdTokensNotEnoughWindowSetup setup)
    {
        _setup = setup;
        // The tracker is reset before the first draw, so that a new setup's time is not compared
        // with what the former one showed.
        _shown.Reset();
        UpdateTimer();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (ActionButton is { } action)
        {
            action.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                // The field is read at the click, so a handler attached before Setup still runs
                // the latest setup's action, and does nothing without one.
                _setup?.Action();
            };
        }

        if (CloseButton is { } close)
        {
            close.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<AdTokensNotEnoughWindow>();
            };
        }
    }

    protected override void OnFrame() => UpdateTimer();

    private void UpdateTimer()
    {
        if (TimerText is null || _setup is null || !_shown.Changed(_setup.TimeLeft(), out var whole))
        {
            return;
        }

        // A negative time means that no refill time is known (the opener passes -1 without a token
        // service) and blanks the text; 90 is formatted as a span of one and a half minutes.
        TimerText.Value = whole < 0
            ? string.Empty
            : string.Format(CultureInfo.InvariantCulture, LiveOpsService.Current.Localize("UI/AdTokensRefillIn"), TimeFormatter.FormatLongTime(TimeSpan.FromSeconds(whole)));
    }
}
