namespace Balancy.Models;

/// <summary>Scrolls the regular-event shop to a decoration.</summary>
public class CutsceneActionShopWindowScrollToDecoration : CutsceneActionBase
{
    public float Wait { get; set; } = 0f;
    public string ObjectId { get; set; } = "";
}
