namespace Balancy.Models;

/// <summary>Met once the player's level on a level track has reached a minimum.</summary>
public class ConditionLevel : ConditionBase
{
    public ResourceType LevelResource { get; set; } = ResourceType.ExpMain;
    public int MinLevel { get; set; } = 1;
}
