using System.Globalization;
using Dravo.Events;
using Dravo.Tools;
using Dravo.Windows;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// The result of a regular event: the level reached and the rewards it collected. A completed event's rewards are
/// collected with the button (which ends the event and grants them once); for an event that ended on its own the
/// rewards were granted already and the button only closes the window.
/// </summary>
public sealed class RegularEventFinishWindow : Window<RegularEventFinishWindowSetup>
{
    private RegularEventFinishWindowSetup? _setup;
    private bool _isGranted;
    private readonly DisposableBag _subscriptions = new();

    public Text? TitleText { get; set; }

    public Text? LevelText { get; set; }

    public SceneObject? RewardsList { get; set; }

    public Button? ActionButton { get; set; }

    public Text? ActionText { get; set; }

    public bool IsGranted => _isGranted;

    public override void Setup(RegularEventFinishWindowSetup setup)
    {
        _setup = setup;
        var texts = LiveOpsService.Current;
        var controller = setup.EventController;
        if (TitleText is not null)
        {
            TitleText.Value = texts.Localize(controller.Config.NameLoc);
        }

        if (LevelText is not null)
        {
            LevelText.Value = string.Format(CultureInfo.InvariantCulture, texts.Localize("Events/LevelReached"), controller.Level);
        }

        if (RewardsList is not null)
        {
            UiParts.RewardChips(RewardsList, setup.Rewards, 18, texts.Localize("Events/NoRewards"));
        }

        ShowGranted(setup.IsGranted);
    }

    protected override void OnCreated()
    {
        base.OnCreated();

        // The event may end on its own while its result waits to be collected: its rewards are then granted already.
        EventsController.Subscribe<InteractiveEventFinishedEvent>(this, e =>
        {
            if (_setup is { } setup && e.eventName == setup.EventController.Id)
            {
                ShowGranted(true);
            }
        }, _subscriptions);
        if (ActionButton is { } action)
        {
            action.Clicked += OnAction;
        }
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
        base.OnDestroyed();
    }

    private void ShowGranted(bool isGranted)
    {
        _isGranted = isGranted;
        if (ActionText is not null)
        {
            ActionText.Value = LiveOpsService.Current.Localize(isGranted ? "UI/Ok" : "UI/Collect");
        }
    }

    private void OnAction()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        if (!_isGranted && _setup is { } setup)
        {
            setup.EventController.Collect();
        }

        WindowsManager.Instance.Close<RegularEventFinishWindow>();
    }
}
