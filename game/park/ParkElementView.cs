using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.MergeEngine.View;
using Dravo.Tools.Log;
using GameEngine;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>
/// One park element: a <see cref="ParkElementViewLevel"/> for each of its levels (level 0 is the building site, a
/// shadow of the first picture under a building sign) and a star for each level reached. At start the saved level
/// is shown at once; a level-up hides the old level and plays the new one in with sparkles and its building sound.
/// Each level's pieces stand on the ground as obstacles the visitors walk around.
/// </summary>
public sealed class ParkElementView : ParkObject
{
    public const float LevelUpDuration = 0.9f;

    private static readonly Color ShadowColor = new(0.12f, 0.22f, 0.12f, 0.45f);

    private readonly List<ParkElementViewLevel> _levels = new();
    private ParkElementLayout _layout = new();
    private bool _isPlayingLevelUp;

    /// <summary>A level-up has played to its end.</summary>
    public event Action<ParkElementView>? LevelUpPlayed;

    public string ElementId => _layout.id;

    /// <summary>The centre of the element in the park's content, in reference units.</summary>
    public float ContentX { get; private set; }

    public float ContentY { get; private set; }

    /// <summary>Where the element meets the ground, in content units: visitors come to look at it from the path nearest to it.</summary>
    public Vector2 FootPoint { get; private set; }

    /// <summary>The horizontal centre of its area's page in the park's content.</summary>
    public float PageCentreX { get; private set; }

    public float PageWidth { get; private set; }

    public int Level { get; private set; } = -1;

    /// <summary>Level 0 (the building site) and one for each picture of the layout.</summary>
    public IReadOnlyList<ParkElementViewLevel> Levels => _levels;

    public bool IsPlayingLevelUp => _isPlayingLevelUp;

    /// <summary>The picture of the level shown (the building site's shadow before level 1).</summary>
    public Image? Picture => Level >= 0 && Level < _levels.Count ? _levels[Level].pieceObjects[0].GetComponent<Image>() : null;

    public Image? Sign { get; private set; }

    public Image? Sparkles { get; private set; }

    public Text? Stars { get; private set; }

    /// <summary>Where the element's task marks go.</summary>
    public SceneObject? MarkSlot { get; private set; }

    /// <summary>Builds the element inside its area's page (<paramref name="pageLeft"/>, <paramref name="pageWidth"/> and <paramref name="pageHeight"/> in content units).</summary>
    public static ParkElementView Create(SceneObject page, ParkElementLayout layout, float pageLeft, float pageWidth, float pageHeight)
    {
        var size = new Vector2(layout.size, layout.size);
        var rootSize = size + new Vector2(0, 40);
        var root = Centered(page, "Element " + layout.id, new Vector2(layout.x, layout.y), rootSize);
        var view = root.AddComponent<ParkElementView>();
        view._layout = layout;
        view.ContentX = pageLeft + (layout.x * pageWidth);
        view.ContentY = layout.y * pageHeight;
        view.PageCentreX = pageLeft + (pageWidth / 2);
        view.PageWidth = pageWidth;
        root.AddComponent<Dravo.Tools.ObjectsHolder.ObjectId>().SetId(layout.id);

        // The picture stands on its base: the ground it takes is a band at its foot.
        var pictureCentreY = view.ContentY + ((0.45f - 0.5f) * rootSize.Y);
        var foot = pictureCentreY + (layout.size / 2);
        view.FootPoint = new Vector2(view.ContentX, foot);
        var ground = new RectangleF(view.ContentX - (0.32f * layout.size), foot - (0.28f * layout.size), 0.64f * layout.size, 0.28f * layout.size);

        var sprites = layout.levels.Select(LoadSprite).ToArray();
        var site = view.AddLevel(root, 0);
        var shadow = LevelPicture(root, "Shadow", size, sprites.FirstOrDefault());
        shadow.Color = ShadowColor;
        view.Sign = Picture(root, "Sign", new Vector2(0.5f, 0.62f), size * 0.5f, LoadSprite("Emoji/construction"));
        site.pieceObjects.Add(shadow.SceneObject);
        site.pieceObjects.Add(view.Sign.SceneObject);
        shadow.SceneObject.AddComponent<ParkObstacle>().Bounds = ground;

        var pictures = new Image[sprites.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            var level = view.AddLevel(root, i + 1);
            pictures[i] = LevelPicture(root, "Picture " + (i + 1), size, sprites[i]);
            level.pieceObjects.Add(pictures[i].SceneObject);
            pictures[i].SceneObject.AddComponent<ParkObstacle>().Bounds = ground;
            if (i == sprites.Length - 1 && Enum.TryParse<ParkAreaId>(layout.attraction, out var area))
            {
                level.parkAreaIdAttractionActivate = area;
            }
        }

        // The sparkles draw over the pictures.
        view.Sparkles = Picture(root, "Sparkles", new Vector2(0.5f, 0.4f), size * 1.3f, LoadSprite("Emoji/sparkles"));
        view.Sparkles.Color = Color.White.WithAlpha(0f);
        for (var i = 0; i < pictures.Length; i++)
        {
            view._levels[i + 1].EnterSteps.Add(new ParkElementAnimationState(pictures[i], view.Sparkles, layout.sound, EffectTiming.AnimationStart, LevelUpDuration));
        }

        view.Stars = Label(root, "Stars", new Vector2(0, 0.88f), new Vector2(1, 1.08f), string.Empty, 26, Palette.Gold, TextAlignment.Center);
        view.MarkSlot = Centered(root, "Marks", new Vector2(0.5f, 0f), new Vector2(layout.size, TaskMarkController.Size.Y));
        view.MarkSlot.Rect!.AnchoredPosition = new Vector2(0, -12);
        foreach (var level in view._levels)
        {
            foreach (var piece in level.pieceObjects)
            {
                piece.SetActive(false);
            }
        }

        return view;
    }

    /// <summary>
    /// Shows a saved level at once: every shown level is hidden, then this one shown (ending a running level-up). A
    /// level the element does not have is logged and changes nothing.
    /// </summary>
    public bool TryActivateLevelFromSave(int level)
    {
        if (!HasLevel(level))
        {
            return false;
        }

        _isPlayingLevelUp = false;
        HideShown();
        Level = level;
        ShowStars();
        _levels[level].ShowImmediately();
        return true;
    }

    /// <summary>Plays the rise to a level: the old level goes, the new one grows in; then <paramref name="onDone"/> (also when the level is missing).</summary>
    public void PlayLevelUp(int level, Action? onDone)
    {
        if (!HasLevel(level))
        {
            onDone?.Invoke();
            return;
        }

        HideShown();
        Level = level;
        ShowStars();
        _isPlayingLevelUp = true;
        _levels[level].ShowAnimated(() =>
        {
            _isPlayingLevelUp = false;
            onDone?.Invoke();
            LevelUpPlayed?.Invoke(this);
        });
    }

    private static Image LevelPicture(SceneObject root, string name, Vector2 size, Sprite? sprite)
    {
        var picture = Picture(root, name, new Vector2(0.5f, 0.45f), size, sprite);
        picture.SceneObject.Rect!.Pivot = new Vector2(0.5f, 0.9f);
        picture.RaycastTarget = true;
        return picture;
    }

    private ParkElementViewLevel AddLevel(SceneObject root, int number)
    {
        var node = new SceneObject("Level " + number, root, isUi: true);
        node.Rect!.Stretch();
        var level = node.AddComponent<ParkElementViewLevel>();
        level.Number = number;
        _levels.Add(level);
        return level;
    }

    private bool HasLevel(int level)
    {
        if (level >= 0 && level < _levels.Count)
        {
            return true;
        }

        Log.Error("ParkElementView", string.Format(CultureInfo.InvariantCulture, "There is no level {0} for element with id {1}", level, ElementId));
        return false;
    }

    private void HideShown()
    {
        foreach (var shown in _levels)
        {
            if (shown.IsShown)
            {
                shown.Hide();
            }
        }
    }

    private void ShowStars()
    {
        if (Stars is not null)
        {
            Stars.Value = new string('\u2605', Math.Max(0, Level));
        }
    }
}
