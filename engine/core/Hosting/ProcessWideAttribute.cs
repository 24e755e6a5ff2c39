namespace GameEngine;

/// <summary>Marks a static field that deliberately keeps its value for the whole process, across engine runs (a cache of facts about types, a constant table).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event)]
public sealed class ProcessWideAttribute : Attribute
{
    public ProcessWideAttribute(string reason)
    {
        Reason = reason;
    }

    public string Reason { get; }
}
