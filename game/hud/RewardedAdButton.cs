using Balancy.Models;
using Dravo.Ad;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Ads;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Hud;

/// <summary>
/// A button that offers a rewarded ad of one placement. Its owner shows it while <see cref="IsOffered"/> holds.
/// Until an ad is ready it reads "Loading..." and cannot be tapped, then "Watch ad"; a tap shows the ad, and
/// <see cref="Rewarded"/> runs only when the ad granted its reward, never for an ad closed early or one that could
/// not be shown. Where an ad token pays instead (<see cref="AcceptsTokens"/> while the ad-token feature is active)
/// it shows <see cref="TokenPrice"/> and can always be tapped. An owner whose own code shows the ad sets <see cref="Tap"/>.
/// </summary>
public sealed class RewardedAdButton : Component
{
    /// <summary>The look of a button that waits for an ad: greyed.</summary>
    public static readonly Color WaitingColor = Palette.AdWaiting;

    private readonly IsReadyChangedDelegate _onReadyChanged;
    private PlacementAdController? _controller;
    private Button? _hooked;

    public RewardedAdButton()
    {
        _onReadyChanged = _ => Refresh();
    }

    public AdPlacementId Placement { get; set; }

    public Button? Button { get; set; }

    /// <summary>Reads "Watch ad", or "Loading..." while no ad is ready.</summary>
    public Text? StateText { get; set; }

    /// <summary>Shown instead of <see cref="StateText"/> while an ad token pays.</summary>
    public SceneObject? TokenPrice { get; set; }

    /// <summary>Dimmed while the button waits for an ad.</summary>
    public Image? Background { get; set; }

    /// <summary>Whether an ad token stands in for the ad while the ad-token feature is active.</summary>
    public bool AcceptsTokens { get; set; }

    /// <summary>Runs when the ad shown by a tap granted its reward. Not copied with a window template: set it on the window's own copy.</summary>
    public Action? Rewarded { get; set; }

    /// <summary>Runs when the ad shown by a tap ended without a reward, or could not be shown.</summary>
    public Action<AdFailReason>? Failed { get; set; }

    /// <summary>What a tap does instead of showing the placement's ad.</summary>
    public Action? Tap { get; set; }

    /// <summary>A tap can act now: an ad is ready, or a token pays.</summary>
    public bool IsReady => UsesTokens || IsAdReady;

    /// <summary>An ad token pays instead of an ad now.</summary>
    public bool UsesTokens => AcceptsTokens && MergeEngineServices.AdTokens is { IsAdTokensActive: true };

    private static bool IsAdReady => MergeEngineServices.PlacementAds?.IsRewardedAdReady ?? false;

    /// <summary>Whether the game offers an ad of this placement now: ads are allowed and the placement's daily limit is not reached.</summary>
    public static bool IsOffered(AdPlacementId placement) => MergeEngineServices.PlacementAds?.IsRewardedAdAllowed(placement) ?? false;

    /// <summary>Shows an ad of the placement; <paramref name="onRewarded"/> runs when it granted its reward, <paramref name="onFailed"/> otherwise.</summary>
    public static void Show(AdPlacementId placement, Action onRewarded, Action<AdFailReason>? onFailed = null)
    {
        if (MergeEngineServices.PlacementAds is { } ads)
        {
            ads.ShowRewardedAd(placement, onRewarded, onFailed);
        }
        else
        {
            onFailed?.Invoke(AdFailReason.NoProvider);
        }
    }

    /// <summary>Makes <paramref name="button"/> offer the placement's ad; <paramref name="stateText"/> shows its readiness.</summary>
    public static RewardedAdButton Attach(Button button, AdPlacementId placement, Action onRewarded, Text? stateText = null)
    {
        var ad = button.SceneObject.AddComponent<RewardedAdButton>();
        ad.Placement = placement;
        ad.Button = button;
        ad.Rewarded = onRewarded;
        ad.StateText = stateText;
        ad.Background = button.GetComponent<Image>();
        ad.Hook();
        ad.Refresh();
        return ad;
    }

    /// <summary>Shows the button's state now: its readiness, and tokens or the ad.</summary>
    public void Refresh()
    {
        var tokens = UsesTokens;
        var ready = tokens || IsAdReady;
        if (Button is { } button)
        {
            button.Interactable = ready;
        }

        TokenPrice?.SetActive(tokens);
        if (StateText is { } text)
        {
            text.SceneObject.SetActive(!tokens);
            text.Value = LiveOpsService.Current.Localize(ready ? "UI/WatchAd" : "UI/Loading");
        }

        if (Background is { } background)
        {
            background.Color = ready ? HudParts.ButtonColor : WaitingColor;
        }
    }

    protected override void OnEnabled()
    {
        Hook();
        _controller = MergeEngineServices.PlacementAds;
        if (_controller is not null)
        {
            _controller.IsReadyChangedEvent += _onReadyChanged;
        }

        Refresh();
    }

    protected override void OnDisabled()
    {
        if (_controller is not null)
        {
            _controller.IsReadyChangedEvent -= _onReadyChanged;
            _controller = null;
        }
    }

    protected override void OnDestroyed()
    {
        if (_hooked is not null)
        {
            _hooked.Clicked -= OnClicked;
            _hooked = null;
        }
    }

    /// <summary>Listens to the taps of <see cref="Button"/>, once, also after a copy of a template was made.</summary>
    private void Hook()
    {
        if (_hooked == Button)
        {
            return;
        }

        if (_hooked is not null)
        {
            _hooked.Clicked -= OnClicked;
        }

        _hooked = Button;
        if (_hooked is not null)
        {
            _hooked.Clicked += OnClicked;
        }
    }

    private void OnClicked()
    {
        if (!IsReady)
        {
            return;
        }

        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        if (Tap is { } tap)
        {
            tap();
        }
        else
        {
            Show(Placement, () => Rewarded?.Invoke(), reason => Failed?.Invoke(reason));
        }

        Refresh();
    }
}
