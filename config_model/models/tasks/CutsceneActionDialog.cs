namespace Balancy.Models;

/// <summary>A character says one line; the cutscene goes on when the player continues.</summary>
public class CutsceneActionDialog : CutsceneActionBase
{
    public string CharacterId { get; set; } = "";
    public string TextLoc { get; set; } = "";
}
