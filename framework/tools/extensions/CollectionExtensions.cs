using GameEngine;

namespace Dravo.Tools.Extensions;

public static class CollectionExtensions
{
    /// <summary>A uniformly chosen element; the list must not be empty.</summary>
    public static T GetRandom<T>(this IList<T> list)
    {
        if (list.Count == 0)
        {
            throw new ArgumentException("The list has no element to choose.", nameof(list));
        }

        return list[EngineRandom.Range(0, list.Count)];
    }

    /// <summary>Removes and returns the last element; on an empty list returns the default value and changes nothing.</summary>
    public static T? RemoveLast<T>(this IList<T> list)
    {
        if (list.Count == 0)
        {
            return default;
        }

        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    /// <summary>Shuffles in place (Fisher-Yates from the end) with the engine's shared random generator.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count; i >= 2; i--)
        {
            var j = EngineRandom.Range(0, i);
            (list[j], list[i - 1]) = (list[i - 1], list[j]);
        }
    }
}
