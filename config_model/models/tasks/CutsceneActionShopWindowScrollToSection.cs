namespace Balancy.Models;

/// <summary>Scrolls the shop window to a section.</summary>
public class CutsceneActionShopWindowScrollToSection : CutsceneActionBase
{
    public ShopSectionType Section { get; set; } = ShopSectionType.Default;
    public float Wait { get; set; } = 0f;
}
