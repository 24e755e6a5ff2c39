/*
 * Keeps an invisible-to-touch marker aligned with a generator on the board while a cutscene plays.
 * Create attaches the component to a scene's board view and builds the marker hidden. From then on
 * the frame step works out the wanted cell, using FindGenerator and IsGenerator, and compares it
 * with Cell, the last one applied. The marker is moved, shown or hidden only when the two differ.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Tools.ObjectsHolder;
using GameEngine;

namespace Game.Scripts.Cutscenes;

/// <summary>
/// What the cutscenes call "generator" on the board: while a cutscene plays, a marker over the first free generator
/// of the board (row by row from the top), registered under that id for a highlight to point at. It takes no touches.
/// </summary>
public sealed class BoardGeneratorTarget : Component
{
    public const string ObjectIdName = "generator";

    private MergeSpaceView? _view;
    private SceneObject? _marker;

    /// <summary>The cell the marker covers; none while it is hidden.</summary>
    public CellPoint Cell { get; private set; } = CellPoint.None;

    public static BoardGeneratorTarget? Create(Scene scene)
    {
        MergeSpaceView? view = null;
        foreach (var root in scene.RootObjects)
        {
            // The first view found wins, as ??= skips the search in later roots; an inactive board
            // counts too.
            view ??= root.GetComponentInChildren<MergeSpaceView>(includeInactive: true);
        }

        if (view is null)
        {
            return null;
        }

        var target = view.SceneObject.AddComponent<BoardGeneratorTarget>();
        target._view = view;
        var marker = new SceneObject("Generator Target", view.SceneObject, isUi: true);
        // With both anchors at zero, the offsets set in OnFrame give the marker's corners
        // directly, whatever the parent's size.
        marker.Rect!.AnchorMin = Vector2.Zero;
        marker.Rect.AnchorMax = Vector2.Zero;
        marker.AddComponent<ObjectId>().objectId = ObjectIdName;
        marker.SetActive(false);
        target._marker = marker;
        return target;
    }

    private static bool IsGenerator(MergeItem item)
    {
        // An item with any modifier is ruled out before its features are read.
        if (item.ModifierType != ItemModifierType.None)
        {
            return false;
        }

        var features = item.Info.Features;
        for (var i = 0; i < features.Count; i++)
        {
            if (features[i] is ItemFeatureSpawnItems)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnFrame()
    {
        // Outside a cutscene the wanted cell is None, which hides a shown marker once and then
        // matches Cell.
        var cell = MergeEngineServices.CutscenesPlayer is { IsPlaying: true } ? FindGenerator() : CellPoint.None;
        if (cell == Cell || _marker is null || _view is null)
        {
            return;
        }

        Cell = cell;
        if (cell == CellPoint.None)
        {
            _marker.SetActive(false);
            return;
        }

        var centre = _view.CellPosition(cell);
        // With a cell size of 100 and a centre of (250, 150), the corners become (200, 100) and
        // (300, 200).
        var half = new Vector2(_view.CellSize / 2);
        _marker.Rect!.OffsetMin = centre - half;
        _marker.Rect.OffsetMax = centre + half;
        _marker.SetActive(true);
    }

    private CellPoint FindGenerator()
    {
        var space = _view?.Space;
        if (space is null)
        {
            return CellPoint.None;
        }

        // Rows form the outer loop, so a generator at (3, 0) is chosen before one at (0, 1).
        for (var y = 0; y < space.Height; y++)
        {
            for (var x = 0; x < space.Width; x++)
            {
                var cell = new CellPoint(x, y);
                if (space.GetItem(cell) is { } item && IsGenerator(item))
                {
                    return cell;
                }
            }
        }

        return CellPoint.None;
    }
}
