using System.Numerics;

namespace GameEngine;

/// <summary>
/// Draws a sprite in the 2D world, centred on its object's position. Its size in world units is the sprite's
/// pixel size divided by its pixels per unit, times the object's world scale. Higher <see cref="SortingOrder"/>
/// draws on top; equal orders draw in hierarchy order.
/// </summary>
public class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    /// <summary>Width and height in world units (zero without a sprite).</summary>
    public Vector2 WorldSize
    {
        get
        {
            var sprite = Sprite;
            if (sprite is null || sprite.PixelsPerUnit <= 0)
            {
                return Vector2.Zero;
            }

            var scale = Transform.WorldScale;
            return new Vector2(sprite.Width / sprite.PixelsPerUnit * MathF.Abs(scale.X), sprite.Height / sprite.PixelsPerUnit * MathF.Abs(scale.Y));
        }
    }
}
