namespace Dravo.Tools.Components;

/// <summary>Exempts a configured field from the required-fields check.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotRequiredField : Attribute
{
}
