/*
 * Draws one unique decoration as a plot, a picture and a level label, all driven by a single
 * number. Create builds the parts and calls ShowLevel with the isle's current level, or 0 when
 * there is no isle, without animation. Each later ShowLevel call sets all three parts again, so
 * they agree on whether the decoration is built.
 */
using Dravo.MergeEngine.View;
using System.Globalization;
using System.Numerics;
using Dravo.Tools.ObjectsHolder;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>
/// A unique decoration on the decorative isle, drawn at its level ("Decorations/{name}_Lvl{level}"); before its
/// first copy a faint plot marks its place. Registered under the decoration's name.
/// </summary>
public sealed class UniqueDecorationView : ParkObject
{
    private Image? _picture;
    private Image? _plot;
    private Text? _level;
    /// <summary>
    /// The latest grow-in tween, held so that the next ShowLevel can stop it.
    /// </summary>
    private Tween? _rise;

    public string DecorationName { get; private set; } = "";

    /// <summary>
    /// Stays -1 until the first ShowLevel, which never stores less than 0.
    /// </summary>
    public int Level { get; private set; } = -1;

    /// <summary>
    /// For example, name "Fountain" at level 2 gives "Decorations/Fountain_Lvl2".
    /// </summary>
    public static string SpriteName(string name, int level) => string.Format(CultureInfo.InvariantCulture, "Decorations/{0}_Lvl{1}", name, level);

    public static UniqueDecorationView Create(SceneObject page, IsleSpotLayout spot)
    {
        var root = Centered(page, "Unique " + spot.id, new Vector2(spot.x, spot.y), new Vector2(spot.size, spot.size + 30));
        var view = root.AddComponent<UniqueDecorationView>();
        view.DecorationName = spot.id;
        root.AddComponent<ObjectId>().SetId(spot.id);
        view._plot = Picture(root, "Plot", new Vector2(0.5f, 0.45f), new Vector2(spot.size * 0.5f), LoadSprite("Emoji/seedling"));
        view._plot.Color = new Color(1f, 1f, 1f, 0.35f);
        view._picture = Picture(root, "Picture", new Vector2(0.5f, 0.45f), new Vector2(spot.size), null);
        // Scaling works around the pivot, so the picture grows from a point at 0.9 of its height
        // instead of from its middle.
        view._picture.SceneObject.Rect!.Pivot = new Vector2(0.5f, 0.9f);
        view._picture.RaycastTarget = true;
        view._level = Label(root, "Level", new Vector2(0, 0.86f), new Vector2(1, 1.06f), string.Empty, 22, Palette.SignText, TextAlignment.Center);
        view.ShowLevel(GameServices.DecorativeIsle?.Unique.GetLevel(spot.id) ?? 0, animated: false);
        return view;
    }

    /// <summary>Shows a level; animated, the new picture grows in.</summary>
    public void ShowLevel(int level, bool animated)
    {
        Level = Math.Max(0, level);
        var built = Level > 0;
        _plot?.SceneObject.SetActive(!built);
        if (_picture is { } picture)
        {
            picture.SceneObject.SetActive(built);
            picture.Sprite = built ? LoadSprite(SpriteName(DecorationName, Level)) : null;
            // The old tween is stopped before the scale is reset; still running, it would go on
            // overwriting the scale set here.
            _rise?.Kill();
            picture.Transform.LocalScale = Vector3.One;
            if (animated && built)
            {
                // Starts at 0.3 and grows to full size in 0.6 seconds, with OutBack passing 1
                // briefly before settling. Level 0 has no picture to animate and skips this.
                picture.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
                _rise = Tweens.Scale(picture.Transform, 1f, 0.6f);
                _rise.Easing = Easing.OutBack;
            }
        }

        if (_level is not null)
        {
            _level.Value = built ? string.Format(CultureInfo.InvariantCulture, "Lv {0}", Level) : string.Empty;
        }
    }
}
