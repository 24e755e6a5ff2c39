namespace Balancy.Models;

/// <summary>Points at a registered scene object with an optional hint; the cutscene goes on when the player taps it.</summary>
public class CutsceneActionHighlight : CutsceneActionBase
{
    public string ObjectId { get; set; } = "";
    public string TextLoc { get; set; } = "";
}
