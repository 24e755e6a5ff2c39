namespace Balancy.Models;

/// <summary>Scrolls the decorations replace panel to a registered object.</summary>
public class CutsceneActionScrollDecorationsReplacePanel : CutsceneActionBase
{
    public string ObjectId { get; set; } = "";
    public float Wait { get; set; } = 0f;
}
