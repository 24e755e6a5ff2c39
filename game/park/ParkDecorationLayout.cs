namespace Game.Scripts.Park;

/// <summary>
/// Something of the park that is only there to be looked at: a picture (a tree, flowers) of <see cref="size"/>
/// centred at its point, or, without a picture, a patch of <see cref="color"/> (a path, a lawn) spanning
/// <see cref="width"/> by <see cref="height"/> of the page from its point (its top-left corner).
/// </summary>
public sealed class ParkDecorationLayout
{
    public string sprite = "";

    public float x;

    public float y;

    public float size = 70f;

    public float width;

    public float height;

    public string color = "#D9C38C";

    /// <summary>A patch visitors walk on (a path).</summary>
    public bool walk;
}
