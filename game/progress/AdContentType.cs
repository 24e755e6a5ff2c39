namespace Game.Scripts.Progress;

/// <summary>The kind of ad content a player gets; a campaign whose name holds a kind's name brought an ad player.</summary>
public enum AdContentType
{
    None = 0,
    Hard = 1,
    Light = 2,
}
