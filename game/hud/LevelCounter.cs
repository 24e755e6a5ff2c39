using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.UserLevels;
using Dravo.MergeEngine.View;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Hud;

/// <summary>
/// The player's level on the HUD: a star with the level and a bar of the experience gathered towards the next one.
/// A tap asks for more experience (the level window answers it). On a location event's board it shows the event's
/// own level track instead, and a tap asks for more of the event's experience (its progress window answers).
/// </summary>
public sealed class LevelCounter : Component
{
    private static readonly Color BarColor = Palette.LevelBar;

    private int _shownLevel = -1;
    private float _shownProgress = -1f;
    private UserLevelController? _track;
    private ResourceType _experience = ResourceType.ExpMain;

    public Text? LevelText { get; set; }

    public SceneObject? BarFill { get; set; }

    public Button? Button { get; set; }

    public static LevelCounter Create(SceneObject bar, Vector2 anchorMin, Vector2 anchorMax)
    {
        var box = Box(bar, "Level", anchorMin, anchorMax, Color.Black.WithAlpha(0.3f));
        var counter = box.AddComponent<LevelCounter>();
        counter.Button = box.AddComponent<Button>();
        var star = HudParts.Icon(box, "Star", new Vector2(0.3f, 0.45f), 50, "star");
        counter.LevelText = Label(star.SceneObject, "Level", Vector2.Zero, Vector2.One, string.Empty, 22, Palette.LevelInk, TextAlignment.Center);
        var back = Box(box, "Bar", new Vector2(0.58f, 0.4f), new Vector2(0.94f, 0.6f), Color.White.WithAlpha(0.25f));
        counter.BarFill = Box(back, "Fill", Vector2.Zero, new Vector2(0, 1), BarColor);
        return counter;
    }

    protected override void OnCreated()
    {
        // Looked up once: a content without a level track would be searched again every frame.
        _track = MergeEngineServices.IsInitialized ? MergeEngineServices.UserLevel : null;
        if (MergeEngineServices.IsInitialized && MergeEngineServices.Items.CurrentMergeSpaceId == MergeSpaceId.Event
            && LiveEvents.LocationEventsFlow.Active?.LevelController is { } eventTrack)
        {
            _track = eventTrack;
            _experience = eventTrack.LevelResource;
        }

        if (Button is { } button)
        {
            button.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                EventsController.Fire(new GetMoreResourceRequestedEvent(_experience));
            };
        }
    }

    protected override void OnFrame()
    {
        var (level, progress) = Read(_track);
        if (level != _shownLevel && LevelText is { } text)
        {
            _shownLevel = level;
            text.Value = CachedTexts.Count(level);
        }

        if (MathF.Abs(progress - _shownProgress) >= 0.005f && BarFill is { } fill)
        {
            _shownProgress = progress;
            fill.Rect!.AnchorMax = new Vector2(progress, 1);
        }
    }

    /// <summary>The level and the share of the next level's experience gathered.</summary>
    private static (int Level, float Progress) Read(UserLevelController? track)
    {
        if (track is null)
        {
            return (1, 0f);
        }

        var next = track.NextLevelExperience;
        return (track.CurrentLevel, next > 0 ? Math.Clamp(track.Experience / (float)next, 0f, 1f) : 1f);
    }
}
