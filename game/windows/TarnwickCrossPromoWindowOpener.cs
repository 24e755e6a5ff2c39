using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools.Log;
using Dravo.Tools.Time;
using Dravo.Windows;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Events.GameEvents.CrossPromoEvents;
using static Game.Scripts.Events.GameEvents.RateUsEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// The promotion of the maker's other game. Until it has been shown the opener listens for the promotion being
/// switched on: a request to show it at once (the cheat) opens the window and keeps listening; the remote switch
/// makes it wait, first for the rate-us prompt to have been shown, then for the player's game time to reach the
/// promotion's time, and queue the window as a pop-up. A switch already on when the opener starts means waiting at once.
/// </summary>
public sealed class TarnwickCrossPromoWindowOpener : WindowOpener
{
    private readonly Action<CrossPromoEnabledEvent> _onEnabled;
    private readonly Action<RateUsShownEvent> _onRateUsShown;
    private readonly TickDelegate _onTick;
    private TarnwickCrossPromoConfig _settings = new();
    private string _link = string.Empty;

    public TarnwickCrossPromoWindowOpener()
        : base(WindowName.TarnwickCrossPromoWindow)
    {
        _onEnabled = OnEnabled;
        _onRateUsShown = OnRateUsShown;
        _onTick = OnTick;
    }

    /// <summary>Waiting for the game time to reach the promotion's.</summary>
    public bool IsWaitingForGameTime { get; private set; }

    public override void Init()
    {
        if (GameServices.CrossPromo is not { } crossPromo || crossPromo.IsCrossPromoShown())
        {
            return;
        }

        if (crossPromo.IsEnabled)
        {
            ReadSettings();
            Wait();
        }
        else
        {
            EventsController.Subscribe(this, _onEnabled);
        }
    }

    public override void Open() => WindowsManager.Instance.Open<TarnwickCrossPromoWindow, TarnwickCrossPromoWindowSetup>(CreateSetup());

    private void OnEnabled(CrossPromoEnabledEvent e)
    {
        ReadSettings();
        if (e.forceShow)
        {
            Open();
            return;
        }

        EventsController.Unsubscribe(_onEnabled);
        Wait();
    }

    private void Wait()
    {
        if (GameServices.RateUs?.IsRateUsShown == true)
        {
            StartTicking();
        }
        else
        {
            EventsController.Subscribe(this, _onRateUsShown);
        }
    }

    private void OnRateUsShown(RateUsShownEvent e)
    {
        EventsController.Unsubscribe(_onRateUsShown);
        StartTicking();
    }

    private void StartTicking()
    {
        IsWaitingForGameTime = true;
        RealTimeTicker.AddListener(_onTick);
    }

    private void OnTick(float deltaRealTime)
    {
        if (ProfileController.Instance.GameTime < _settings.GameTimeForShow)
        {
            return;
        }

        IsWaitingForGameTime = false;
        RealTimeTicker.RemoveListener(_onTick);
        WindowsManager.Instance.AddWindowToQueue<TarnwickCrossPromoWindow, TarnwickCrossPromoWindowSetup>(CreateSetup);
    }

    private void ReadSettings()
    {
        if (ConfigRegistry.Current.GetSingle<CrossPromoConfig>()?.Tarnwick is { } settings)
        {
            _settings = settings;
        }
        else
        {
            Log.Error(this, "The content has no CrossPromoConfig; the promotion offers nothing");
        }

        _link = AppEnvironment.Platform == RuntimePlatform.Android ? _settings.LinkAddressAndroid : _settings.LinkAddressIos;
    }

    private TarnwickCrossPromoWindowSetup CreateSetup() =>
        new(_settings.Prize, _settings.RewardIconName, _link, () => GameServices.CrossPromo?.SetCrossPromoShown());
}
