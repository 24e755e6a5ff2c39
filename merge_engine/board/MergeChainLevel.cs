/*
 * Identifies an item kind by value: separately built instances with the same chain id and level
 * are equal and hash alike.
 */
using Newtonsoft.Json;

namespace Dravo.MergeEngine;

/// <summary>An item kind: a merge chain id and a level of that chain.</summary>
public readonly struct MergeChainLevel : IEquatable<MergeChainLevel>
{
    /// <summary>
    /// Json.NET would otherwise create the struct by its default constructor and leave these
    /// get-only properties unset.
    /// </summary>
    [JsonConstructor]
    public MergeChainLevel(string mergeChainId, int level)
    {
        MergeChainId = mergeChainId;
        Level = level;
    }

    public string MergeChainId { get; }

    public int Level { get; }

    /// <summary>
    /// Ids differing only in case are different; the static string.Equals also accepts the null id
    /// of a default instance.
    /// </summary>
    public bool Equals(MergeChainLevel other) => string.Equals(MergeChainId, other.MergeChainId, StringComparison.Ordinal) && Level == other.Level;

    public override bool Equals(object? obj) => obj is MergeChainLevel other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(MergeChainId, Level);

    public static bool operator ==(MergeChainLevel left, MergeChainLevel right) => left.Equals(right);

    public static bool operator !=(MergeChainLevel left, MergeChainLevel right) => !left.Equals(right);

    public override string ToString() => $"{MergeChainId}:{Level}";
}
