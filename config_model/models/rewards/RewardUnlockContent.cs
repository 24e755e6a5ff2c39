namespace Balancy.Models;

/// <summary>Unlocks a part of the game.</summary>
public class RewardUnlockContent : RewardBase
{
    public ContentId ContentId { get; set; } = ContentId.None;
}
