/*
 * Shows the prize and picture of its setup and turns a press on play into the store page, the
 * reward and a close. Setup keeps the setup object because the play handler and OnDestroyed read
 * it later. Neither button runs the end callback itself; OnDestroyed does, so it follows either
 * way of closing.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// The promotion of the maker's other game. Its play button opens the game's store page and grants the prize;
/// its close button only closes. When the window is gone, the setup's end callback runs.
/// </summary>
public sealed class TarnwickCrossPromoWindow : Window<TarnwickCrossPromoWindowSetup>
{
    private TarnwickCrossPromoWindowSetup? _setup;

    public Image? Icon { get; set; }

    public SceneObject? PrizeList { get; set; }

    public Button? PlayButton { get; set; }

    public Button? CloseButton { get; set; }

    public override void Setup(TarnwickCrossPromoWindowSetup setup)
    {
        _setup = setup;
        if (Icon is not null)
        {
            Icon.Sprite = UiParts.LoadSprite("Emoji/" + setup.RewardIconName);
        }

        if (PrizeList is not null)
        {
            UiParts.RewardChips(PrizeList, setup.Prize, 22);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (PlayButton is { } play)
        {
            play.Clicked += OnPlayClicked;
        }

        if (CloseButton is { } close)
        {
            close.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<TarnwickCrossPromoWindow>();
            };
        }
    }

    protected override void OnDestroyed()
    {
        // Quitting the application also destroys the window, but does not count as its end. The
        // opener's callback marks the promotion as shown, so quitting with the window open leaves
        // it unmarked.
        if (!AppEnvironment.IsQuitRequested)
        {
            _setup?.Shown();
        }

        base.OnDestroyed();
    }

    private void OnPlayClicked()
    {
        // A press before Setup, or in any window state but Opened, neither opens the store nor
        // grants the prize.
        if (_setup is not { } setup || WindowsManager.Instance.GetCurrentState<TarnwickCrossPromoWindow>() != WindowState.Opened)
        {
            return;
        }

        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        AppEnvironment.OpenUrl(setup.LinkAddress);
        MergeEngineServices.Rewards.GiveRewards(setup.Prize, RewardSource.CrossPromo);
        WindowsManager.Instance.Close<TarnwickCrossPromoWindow>();
    }
}
