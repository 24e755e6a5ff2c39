using System.Numerics;

namespace GameEngine;

/// <summary>Position and scale of a scene object relative to its parent. No rotation: the game is flat.</summary>
public class Transform
{
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
    }

    public SceneObject Owner { get; }

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
            {
                return;
            }

            _localScale = value;
            if (this is RectTransform)
            {
                LayoutChanged();
            }
        }
    }

    /// <summary>Scale of the object in the world: the product of its own and its parents' scales.</summary>
    public Vector3 WorldScale => Owner.Parent is null ? _localScale : Owner.Parent.Transform.WorldScale * _localScale;

    public Vector3 Position
    {
        get
        {
            var parent = Owner.Parent;
            return parent is null ? LocalPosition : parent.Transform.Position + (parent.Transform.WorldScale * LocalPosition);
        }
        set
        {
            var parent = Owner.Parent;
            LocalPosition = parent is null ? value : SafeDivide(value - parent.Transform.Position, parent.Transform.WorldScale);
        }
    }

    /// <summary>The object's UI rectangle or scale changed: the next layout places it and what lies under it again.</summary>
    private protected void LayoutChanged() => Owner.Engine?.Layout.Invalidate(Owner);

    internal virtual void CopyFrom(Transform other)
    {
        LocalPosition = other.LocalPosition;
        _localScale = other._localScale;
    }

    private static Vector3 SafeDivide(Vector3 value, Vector3 by) => new(
        by.X == 0 ? 0 : value.X / by.X,
        by.Y == 0 ? 0 : value.Y / by.Y,
        by.Z == 0 ? 0 : value.Z / by.Z);
}
