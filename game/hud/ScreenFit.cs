using System.Numerics;
using GameEngine;

namespace Game.Scripts.Hud;

/// <summary>
/// Keeps a screen's layout whole in a window narrower than the game's portrait shape: the node spans its canvas,
/// but below <see cref="MinWidth"/> units of width it keeps that width and shrinks until it fits, centred, or
/// against the window's top or bottom edge (<see cref="Edge"/>), where the HUD's bars belong.
/// </summary>
public sealed class ScreenFit : Component
{
    public const float MinWidth = 540;
    public const float ReferenceHeight = 960;

    private Vector2 _fittedFor = new(-1, -1);

    /// <summary>Where the shrunk layout sits: 0.5 centred, 0 against the top edge, 1 against the bottom edge.</summary>
    public float Edge { get; private set; } = 0.5f;

    /// <summary>A node under <paramref name="canvasRoot"/> that fits itself to the window.</summary>
    public static SceneObject Create(SceneObject canvasRoot, float edge = 0.5f)
    {
        var node = new SceneObject("Fit", canvasRoot, isUi: true);
        node.Rect!.Stretch();
        var fit = node.AddComponent<ScreenFit>();
        fit.Edge = edge;
        fit._fittedFor = new Vector2(-1, -1);
        return node;
    }

    protected override void OnCreated() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        var screen = Camera.ScreenSize;
        if (screen == _fittedFor || screen.Y <= 0)
        {
            return;
        }

        _fittedFor = screen;
        var rect = SceneObject.Rect!;
        var width = screen.X / (screen.Y / ReferenceHeight);
        if (width >= MinWidth)
        {
            rect.Stretch();
            Transform.LocalScale = Vector3.One;
            return;
        }

        rect.AnchorMin = new Vector2(0.5f, Edge);
        rect.AnchorMax = new Vector2(0.5f, Edge);
        rect.Pivot = new Vector2(0.5f, Edge);
        rect.OffsetMin = new Vector2(-MinWidth / 2, -ReferenceHeight * Edge);
        rect.OffsetMax = new Vector2(MinWidth / 2, ReferenceHeight * (1 - Edge));
        var scale = width / MinWidth;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
