namespace Balancy.Models;

/// <summary>Met once the content is unlocked.</summary>
public class ConditionContentUnlocked : ConditionBase
{
    public ContentId Content { get; set; } = ContentId.None;
}
