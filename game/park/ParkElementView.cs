using System.Numerics;
using Dravo.Events;
using Dravo.MergeEngine.View;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>
/// One park element drawn at its level: its picture for that level and a star for each level; before level 1 a
/// shadow of the picture with a building sign. A level-up grows the new picture in with sparkles and its building sound.
/// </summary>
public sealed class ParkElementView : Component
{
    public const float LevelUpDuration = 0.9f;

    private static readonly Color ShadowColor = new(0.12f, 0.22f, 0.12f, 0.45f);

    private Sprite?[] _levelSprites = Array.Empty<Sprite?>();
    private ParkElementLayout _layout = new();
    private Tween? _levelUp;

    public string ElementId => _layout.id;

    /// <summary>The horizontal centre of the element in the park's content, in reference units.</summary>
    public float ContentX { get; private set; }

    /// <summary>The horizontal centre of its area's page in the park's content.</summary>
    public float PageCentreX { get; private set; }

    public float PageWidth { get; private set; }

    public int Level { get; private set; } = -1;

    public bool IsPlayingLevelUp => _levelUp is { IsPlaying: true };

    public Image? Picture { get; private set; }

    public Image? Sign { get; private set; }

    public Image? Sparkles { get; private set; }

    public Text? Stars { get; private set; }

    /// <summary>Where the element's task marks go.</summary>
    public SceneObject? MarkSlot { get; private set; }

    /// <summary>Builds the element inside its area's page.</summary>
    public static ParkElementView Create(SceneObject page, ParkElementLayout layout, float pageLeft, float pageWidth)
    {
        var size = new Vector2(layout.size, layout.size);
        var root = Centered(page, "Element " + layout.id, new Vector2(layout.x, layout.y), size + new Vector2(0, 40));
        var view = root.AddComponent<ParkElementView>();
        view._layout = layout;
        view.ContentX = pageLeft + (layout.x * pageWidth);
        view.PageCentreX = pageLeft + (pageWidth / 2);
        view.PageWidth = pageWidth;
        var objectId = root.AddComponent<Dravo.Tools.ObjectsHolder.ObjectId>();
        objectId.SetId(layout.id);

        view._levelSprites = layout.levels.Select(LoadSprite).ToArray();
        view.Picture = Picture(root, "Picture", new Vector2(0.5f, 0.45f), size, view._levelSprites.FirstOrDefault());
        view.Picture.SceneObject.Rect!.Pivot = new Vector2(0.5f, 0.9f);
        view.Sign = Picture(root, "Sign", new Vector2(0.5f, 0.62f), size * 0.5f, LoadSprite("Emoji/construction"));
        view.Sparkles = Picture(root, "Sparkles", new Vector2(0.5f, 0.4f), size * 1.3f, LoadSprite("Emoji/sparkles"));
        view.Sparkles.Color = Color.White.WithAlpha(0f);
        view.Stars = Label(root, "Stars", new Vector2(0, 0.88f), new Vector2(1, 1.08f), string.Empty, 26, Palette.Gold, TextAlignment.Center);
        view.MarkSlot = Centered(root, "Marks", new Vector2(0.5f, 0f), new Vector2(layout.size, TaskMarkController.Size.Y));
        view.MarkSlot.Rect!.AnchoredPosition = new Vector2(0, -12);
        return view;
    }

    /// <summary>Shows a level at once (and ends a running level-up there).</summary>
    public void ShowLevel(int level)
    {
        _levelUp?.Kill();
        _levelUp = null;
        Apply(level);
        if (Picture is not null)
        {
            Picture.Transform.LocalScale = Vector3.One;
        }

        if (Sparkles is not null)
        {
            Sparkles.Color = Sparkles.Color.WithAlpha(0f);
        }
    }

    /// <summary>Plays the rise to a level: the building sound, the new picture growing in, sparkles; then <paramref name="onDone"/>.</summary>
    public void PlayLevelUp(int level, Action? onDone)
    {
        _levelUp?.Kill();
        EventsController.Fire(new ParkEvents.ParkConstructionSoundEvent(_layout.sound));
        Apply(level);
        var picture = Picture!;
        var sparkles = Sparkles!;
        picture.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        sparkles.Color = sparkles.Color.WithAlpha(0f);
        sparkles.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);

        var grow = Tweens.Scale(picture.Transform, 1f, 0.55f);
        grow.Easing = Easing.OutBack;
        var spread = Tweens.Scale(sparkles.Transform, 1.1f, 0.5f);
        spread.Easing = Easing.OutQuad;
        var sequence = Tweens.Sequence()
            .Then(grow)
            .With(Tweens.Fade(sparkles, 1f, 0.25f))
            .With(spread)
            .Then(Tweens.Fade(sparkles, 0f, LevelUpDuration - 0.55f));
        if (onDone is not null)
        {
            sequence.Call(onDone);
        }

        _levelUp = sequence;
    }

    private void Apply(int level)
    {
        level = Math.Max(0, level);
        if (level == Level)
        {
            return;
        }

        Level = level;
        var built = level > 0;
        if (Picture is not null)
        {
            Picture.Sprite = _levelSprites.Length == 0 ? null : _levelSprites[Math.Clamp(level - 1, 0, _levelSprites.Length - 1)];
            Picture.Color = built ? Color.White : ShadowColor;
        }

        Sign?.SceneObject.SetActive(!built);
        if (Stars is not null)
        {
            Stars.Value = new string('\u2605', level);
        }
    }
}
