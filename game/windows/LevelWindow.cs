/*
 * Presents the player's level progress and lets a ready level be claimed. Setup sets the cheats
 * button, has Refresh copy the level service's state into the controls, then announces the
 * opening. OnCreated wires the buttons and listens for the cheat switch until OnDestroyed. A claim
 * either advances the level and closes the window or redraws it from the current state. Every
 * control is optional, and a missing level service is shown with fallback values.
 */
using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools;
using Dravo.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>
/// The player's level: the level now, the experience gathered towards the next one and that level-up's rewards.
/// Once the experience is there it says so, and its claim button advances the level (granting the rewards).
/// While the cheats' easy-open switch is on it also offers a button to the cheats window.
/// </summary>
public sealed class LevelWindow : Window<LevelWindowSetup>
{
    private readonly DisposableBag _subscriptions = new();

    /// <summary>Asks for the cheats window; while offered, a click also closes this window.</summary>
    public Button? CheatsButton { get; set; }

    public Text? TitleText { get; set; }

    public Text? LevelText { get; set; }

    public Text? ExperienceText { get; set; }

    public Image? ExperienceFill { get; set; }

    public SceneObject? RewardsList { get; set; }

    public Button? ClaimButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>
    /// A copy taken by the latest Refresh; it doesn't follow the level service between refreshes.
    /// </summary>
    public bool IsReadyToAdvance { get; private set; }

    /// <summary>
    /// Refresh must run before the event, which carries the IsReadyToAdvance value it computes.
    /// </summary>
    public override void Setup(LevelWindowSetup setup)
    {
        ShowCheatsButton(setup.IsCheatsButtonShown);
        Refresh();
        EventsController.Fire(new UiEvents.LevelWindowOpenedEvent(IsReadyToAdvance));
    }

    public void Refresh()
    {
        var texts = LiveOpsService.Current;
        var level = MergeEngineServices.UserLevel;
        IsReadyToAdvance = level?.IsReadyToAdvanceLevel == true;
        if (TitleText is not null)
        {
            TitleText.Value = texts.Localize(IsReadyToAdvance ? "UI/LevelUp" : "UI/Level");
        }

        if (LevelText is not null)
        {
            // A level-up shows the level the claim reaches; otherwise the level the player is at.
            LevelText.Value = ((level?.CurrentLevel ?? 1) + (IsReadyToAdvance ? 1 : 0)).ToString(CultureInfo.InvariantCulture);
        }

        var next = level?.NextLevelExperience ?? 0;
        var experience = level?.Experience ?? 0;
        if (ExperienceText is not null)
        {
            // The experience shown is capped at the target, so 130 gathered towards 120 reads
            // 120/120. A missing level service gets the same text as the maximum level.
            ExperienceText.Value = level is null || level.IsMaxLevel
                ? texts.Localize("UI/MaxLevel")
                : string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", texts.Localize("Resources/ExpMain"), Math.Min(experience, next), next);
        }

        if (ExperienceFill?.SceneObject.Rect is { } fill)
        {
            // The bar's right anchor is the filled share: 30 of 120 gives 0.25, and surplus
            // experience stops at 1. A target of zero or less fills the bar and avoids the
            // division.
            fill.AnchorMax = new Vector2(next <= 0 ? 1f : Math.Clamp((float)experience / next, 0f, 1f), 1f);
        }

        if (RewardsList is not null)
        {
            // With no level service an empty reward list is passed instead of null.
            RewardChips(RewardsList, level?.NextLevelRewards ?? Array.Empty<Balancy.Models.RewardBase>(), 22);
        }

        ClaimButton?.SceneObject.SetActive(IsReadyToAdvance);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (ClaimButton is not null)
        {
            ClaimButton.Clicked += OnClaimClicked;
        }

        if (CloseButton is not null)
        {
            CloseButton.Clicked += OnCloseClicked;
        }

        if (CheatsButton is not null)
        {
            // This handler stays attached for good; the one that also closes the window is added
            // and removed by ShowCheatsButton.
            CheatsButton.Clicked += static () => EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.CheatsWindow));
        }

        // Lets the button appear or vanish while the window is already open, without another
        // Setup.
        EventsController.Subscribe<CheatEvents.EasyCheatsOpenCheatEvent>(this, e => ShowCheatsButton(e.isOn), _subscriptions);
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
        base.OnDestroyed();
    }

    /// <summary>
    /// Can run many times, from Setup and from the cheat event. Removing the close handler first,
    /// which does nothing if it isn't attached, leaves at most one, so a click never closes twice.
    /// </summary>
    private void ShowCheatsButton(bool isShown)
    {
        if (CheatsButton is not { } button)
        {
            return;
        }

        button.Clicked -= OnCloseClicked;
        if (isShown)
        {
            button.Clicked += OnCloseClicked;
        }

        button.SceneObject.SetActive(isShown);
    }

    /// <summary>
    /// The level service decides whether the claim goes through, not the IsReadyToAdvance copy. If
    /// it refuses or is missing, the window stays open and Refresh brings the button and texts back
    /// in line with the actual state.
    /// </summary>
    private void OnClaimClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        if (MergeEngineServices.UserLevel?.TryIncreaseLevel() == true)
        {
            WindowsManager.Instance.Close<LevelWindow>();
        }
        else
        {
            Refresh();
        }
    }

    private void OnCloseClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        WindowsManager.Instance.Close<LevelWindow>();
    }
}
