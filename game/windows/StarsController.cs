using GameEngine;

namespace Game.Scripts.Windows;

/// <summary>The rate-us window's row of stars: a tap on the n-th star lights the first n and hands n on.</summary>
public sealed class StarsController : Component
{
    public static readonly Color Lit = Color.White;
    public static readonly Color Unlit = Color.White.WithAlpha(0.3f);

    public List<Button> Stars { get; } = new();

    public List<Image> Pictures { get; } = new();

    /// <summary>Takes the number of stars chosen.</summary>
    public Action<int>? Rated { get; set; }

    /// <summary>Stars lit now; 0 before a tap.</summary>
    public int Selected { get; private set; }

    protected override void OnCreated()
    {
        for (var i = 0; i < Stars.Count; i++)
        {
            var stars = i + 1;
            Stars[i].Clicked += () => Select(stars);
        }
    }

    private void Select(int stars)
    {
        Selected = stars;
        for (var i = 0; i < Pictures.Count; i++)
        {
            Pictures[i].Color = i < stars ? Lit : Unlit;
        }

        Rated?.Invoke(stars);
    }
}
