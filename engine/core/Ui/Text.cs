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

    public string Value { get; set => Change(ref field, value); } = string.Empty;

    public float FontSize { get; set => Change(ref field, value); } = 32f;

    public TextAlignment Alignment { get; set => Change(ref field, value); } = TextAlignment.Center;

    internal override bool TryGetDrawCommand(in UiEntry entry, out DrawCommand command)
    {
        var a = Color.A * entry.Alpha;
        if (a <= 0f || string.IsNullOrEmpty(Value))
        {
            command = default;
            return false;
        }

        command = new DrawCommand(DrawCommandKind.Text, entry.Screen, null, Color.WithAlpha(a), Value, FontSize * entry.Scale, Alignment);
        return true;
    }
}
