namespace GameEngine;

/// <summary>
/// A string laid out by the drawing backend inside the element's rectangle. <see cref="FontSize"/> is in the
/// canvas's reference units, so text grows and shrinks with the canvas. Not a raycast target unless asked.
/// </summary>
public class Text : UiElement
{
    public Text()
    {
        RaycastTarget = false;
    }

    public string Value { get; set; } = string.Empty;

    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    internal override void AddDrawCommands(DrawList list, RectangleF screen, float alpha, float scale)
    {
        var a = Color.A * alpha;
        if (a <= 0f || string.IsNullOrEmpty(Value))
        {
            return;
        }

        list.Add(new DrawCommand(DrawCommandKind.Text, screen, null, Color.WithAlpha(a), Value, FontSize * scale, Alignment));
    }
}
