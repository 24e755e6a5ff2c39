namespace Dravo.Analytics.Firebase;

/// <summary>One event parameter: a text, a 64-bit integer or a double-precision number.</summary>
public readonly record struct FirebaseParameter(string Name, FirebaseParameterKind Kind, string? Text, long Integer, double Double)
{
    public static FirebaseParameter OfText(string name, string value) => new(name, FirebaseParameterKind.Text, value, 0, 0);

    public static FirebaseParameter OfInteger(string name, long value) => new(name, FirebaseParameterKind.Integer, null, value, 0);

    public static FirebaseParameter OfDouble(string name, double value) => new(name, FirebaseParameterKind.Double, null, 0, value);

    /// <summary>The value as the service receives it.</summary>
    public object Value => Kind switch
    {
        FirebaseParameterKind.Integer => Integer,
        FirebaseParameterKind.Double => Double,
        _ => Text ?? string.Empty,
    };
}
