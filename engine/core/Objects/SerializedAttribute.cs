namespace GameEngine;

/// <summary>
/// Marks a non-public field of a component as configured data: copied when a template is instantiated
/// (public fields and auto-properties always are) and visited by field checks. Other non-public fields start from their initial values in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute
{
}
