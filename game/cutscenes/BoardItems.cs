using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using GameEngine;

namespace Game.Scripts.Cutscenes;

/// <summary>The main board's items as the tutorial's pointers find them: free items of one kind and where they are on screen.</summary>
public static class BoardItems
{
    /// <summary>The items of <paramref name="item"/> on the main board that the player can use: not boxed, locked or in a bubble.</summary>
    public static List<MergeItem> FreeOf(Item item)
    {
        var list = new List<MergeItem>();
        if (MergeEngineServices.MainSpace is not { } space)
        {
            return list;
        }

        foreach (var candidate in space.Items)
        {
            if (candidate.Info.ItemId == item.UnnyId && candidate.ModifierType == ItemModifierType.None && !space.Bubbles.IsBubble(candidate))
            {
                list.Add(candidate);
            }
        }

        list.Sort(static (a, b) => a.Cell.Y != b.Cell.Y ? a.Cell.Y.CompareTo(b.Cell.Y) : a.Cell.X.CompareTo(b.Cell.X));
        return list;
    }

    /// <summary>The item's picture on screen while the board is shown.</summary>
    public static RectangleF? ScreenRect(MergeItem? item)
    {
        if (item is not { IsOnBoard: true } || item.Space.View is not MergeSpaceView view || view.GetView(item.Cell) is not { } itemView)
        {
            return null;
        }

        return ScreenRects.TryGet(itemView.SceneObject, out var rect) ? rect : null;
    }
}
