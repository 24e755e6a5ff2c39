/*
 * Pairs two coordinates into an immutable value; the operators and the object overload go through
 * the typed Equals, and the hash uses the same two fields, so equal cells work as one dictionary
 * key.
 */
namespace Dravo.MergeEngine;

/// <summary>A board cell.</summary>
public readonly struct CellPoint : IEquatable<CellPoint>
{
    /// <summary>The value the board view uses for "no cell".</summary>
    public static readonly CellPoint None = new(-100, -100);

    /// <summary>
    /// No range check, so negative coordinates such as None's pass; default(CellPoint) is (0, 0),
    /// which does not equal None.
    /// </summary>
    public CellPoint(int x, int y)
    {
        X = x;
        Y = y;
    }

    public int X { get; }

    public int Y { get; }

    public bool Equals(CellPoint other) => X == other.X && Y == other.Y;

    public override bool Equals(object? obj) => obj is CellPoint other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(X, Y);

    public static bool operator ==(CellPoint left, CellPoint right) => left.Equals(right);

    public static bool operator !=(CellPoint left, CellPoint right) => !left.Equals(right);

    public override string ToString() => $"({X}, {Y})";
}
