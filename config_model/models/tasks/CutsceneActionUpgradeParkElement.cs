namespace Balancy.Models;

/// <summary>Raises a park element by one level; the park counts it again at every start once the cutscene is completed.</summary>
public class CutsceneActionUpgradeParkElement : CutsceneActionBase
{
    public string ParkElementId { get; set; } = "";
}
