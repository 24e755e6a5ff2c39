using Dravo.Events;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Asks the player to rate the game with one to five stars. Its row of stars hands the rating to the setup's
/// callback; the close button counts as a rating of 0. When the window is gone, the setup's end callback runs.
/// </summary>
public sealed class RateUsWindow : Window<RateUsWindowSetup>
{
    private RateUsWindowSetup? _setup;

    public StarsController? StarsRow { get; set; }

    public Image? Icon { get; set; }

    public Button? CloseButton { get; set; }

    public override void Setup(RateUsWindowSetup setup)
    {
        _setup = setup;
        if (StarsRow is not null)
        {
            StarsRow.Rated = setup.Rate;
        }

        if (Icon is not null)
        {
            Icon.Sprite = UiParts.LoadSprite("Emoji/" + setup.IconName);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (CloseButton is { } close)
        {
            close.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                EventsController.Fire(new RateUsEvents.RateUsRatedEvent(0));
                WindowsManager.Instance.Close<RateUsWindow>();
            };
        }
    }

    protected override void OnDestroyed()
    {
        // Not at the end of the run: the prompt did not end, it is asked again at the next start.
        if (!AppEnvironment.IsQuitRequested)
        {
            _setup?.Shown();
        }

        base.OnDestroyed();
    }
}
