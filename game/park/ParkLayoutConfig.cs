using GameEngine;

namespace Game.Scripts.Park;

/// <summary>
/// The park's scene data ("Settings/ParkLayout"): its areas side by side, left to right, each one page wide, with
/// the elements the tasks build and the decorations around them. Positions are fractions of an area's page.
/// </summary>
public sealed class ParkLayoutConfig : SettingsAsset
{
    public const string AssetName = "ParkLayout";

    /// <summary>Width of one area's page in the park canvas's reference units; its height is the canvas's.</summary>
    public float pageWidth = 540f;

    public List<ParkAreaLayout> areas = new();
}
