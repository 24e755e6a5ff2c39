using System.Globalization;
using System.Numerics;
using GameEngine;

namespace Services.Ads;

/// <summary>
/// The full-screen house ad over the game: marked as an ad, with a countdown to the reward. The reward is earned
/// when the countdown ends (unscaled time, so a paused game does not stop it); the player may close it at any time.
/// </summary>
public sealed class HouseAdView : Component
{
    public const string CloseEarlyLabel = "Close · no reward";
    public const string CloseLabel = "Close";
    public const string LearnMoreLabel = "Learn more";

    private Action? _rewardEarned;
    private Action? _closed;
    private Action? _clicked;
    private Text _countdown = null!;
    private RectTransform _progress = null!;
    private float _duration;

    /// <summary>Seconds left until the reward is earned.</summary>
    public float RemainingSeconds { get; private set; }

    public bool IsRewardEarned { get; private set; }

    public Button CloseButton { get; private set; } = null!;

    public Button LearnMoreButton { get; private set; } = null!;

    internal static HouseAdView Open(string networkName, float seconds, Action rewardEarned, Action closed, Action clicked)
    {
        var root = HouseAdUi.Screen("House Ad", int.MaxValue - 1);
        var view = root.AddComponent<HouseAdView>();
        view._rewardEarned = rewardEarned;
        view._closed = closed;
        view._clicked = clicked;
        view._duration = Math.Max(0f, seconds);
        view.RemainingSeconds = view._duration;
        view.Build(root, networkName);
        return view;
    }

    // A full-screen ad is not a window: without this the back key would reach the game underneath (leave the board,
    // skip a cutscene) while the ad plays. The player closes the ad with its own button.
    protected override void OnEnabled() => TouchInput.HoldBackKey();

    protected override void OnDisabled() => TouchInput.ReleaseBackKey();

    protected override void OnFrame()
    {
        if (IsRewardEarned)
        {
            return;
        }

        RemainingSeconds = Math.Max(0f, RemainingSeconds - EngineTime.UnscaledDeltaTime);
        if (RemainingSeconds <= 0f)
        {
            EarnReward();
            return;
        }

        ShowProgress();
    }

    private void Build(SceneObject root, string networkName)
    {
        var badge = HouseAdUi.Box(root, "Ad Marker", new Vector2(0.03f, 0.02f), new Vector2(0.15f, 0.06f), HouseAdUi.Marker);
        HouseAdUi.Label(badge.SceneObject, "Label", Vector2.Zero, Vector2.One, "AD", 26, HouseAdUi.Ink);
        HouseAdUi.Label(root, "Network", new Vector2(0.18f, 0.02f), new Vector2(0.55f, 0.06f), "House ad · " + networkName, 20, Color.White.WithAlpha(0.8f), TextAlignment.Left);
        CloseButton = HouseAdUi.Button(root, "Close", new Vector2(0.58f, 0.02f), new Vector2(0.97f, 0.06f), Color.White.WithAlpha(0.15f), CloseEarlyLabel, 20, Color.White, Close);

        var card = HouseAdUi.Box(root, "Card", new Vector2(0.08f, 0.16f), new Vector2(0.92f, 0.72f), Color.FromHex("#2E6B4F"));
        HouseAdUi.Label(card.SceneObject, "Title", new Vector2(0.05f, 0.12f), new Vector2(0.95f, 0.36f), AppEnvironment.ProductName, 54, Color.FromHex("#FFE9A8"));
        HouseAdUi.Label(card.SceneObject, "Pitch", new Vector2(0.08f, 0.40f), new Vector2(0.92f, 0.62f), "Merge items, finish tasks and watch your park grow.", 26, Color.White);
        LearnMoreButton = HouseAdUi.Button(card.SceneObject, "Learn More", new Vector2(0.25f, 0.74f), new Vector2(0.75f, 0.88f), Color.FromHex("#FFE9A8"), LearnMoreLabel, 26, HouseAdUi.Ink, () => _clicked?.Invoke());

        _countdown = HouseAdUi.Label(root, "Countdown", new Vector2(0.05f, 0.76f), new Vector2(0.95f, 0.82f), string.Empty, 30, Color.White);
        HouseAdUi.Box(root, "Progress Track", new Vector2(0.1f, 0.85f), new Vector2(0.9f, 0.865f), Color.White.WithAlpha(0.15f));
        _progress = HouseAdUi.Box(root, "Progress", new Vector2(0.1f, 0.85f), new Vector2(0.1f, 0.865f), HouseAdUi.Marker).SceneObject.Rect!;
        if (_duration <= 0f)
        {
            EarnReward();
        }
        else
        {
            ShowProgress();
        }
    }

    private void ShowProgress()
    {
        _countdown.Value = string.Format(CultureInfo.InvariantCulture, "Reward in {0} s", (int)MathF.Ceiling(RemainingSeconds));
        var done = _duration <= 0f ? 1f : 1f - (RemainingSeconds / _duration);
        _progress.AnchorMax = new Vector2(0.1f + (0.8f * done), _progress.AnchorMax.Y);
    }

    private void EarnReward()
    {
        IsRewardEarned = true;
        RemainingSeconds = 0f;
        _countdown.Value = "Reward earned!";
        _progress.AnchorMax = new Vector2(0.9f, _progress.AnchorMax.Y);
        HouseAdUi.SetLabel(CloseButton, CloseLabel);
        _rewardEarned?.Invoke();
    }

    private void Close()
    {
        var closed = _closed;
        _closed = null;
        _rewardEarned = null;
        DestroyImmediate(SceneObject);
        closed?.Invoke();
    }
}
