namespace Balancy.Models;

/// <summary>Moves the camera to a registered scene object.</summary>
public class CutsceneActionCameraScroll : CutsceneActionBase
{
    public string ObjectId { get; set; } = "";
    public float Duration { get; set; } = 1f;
}
