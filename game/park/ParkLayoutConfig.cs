using GameEngine;

namespace Game.Scripts.Park;

/// <summary>
/// The park's scene data ("Settings/ParkLayout"): its areas side by side, left to right, each one page wide, with
/// the elements the tasks build and the decorations around them, above the road. Positions are fractions of an area's page.
/// </summary>
public sealed class ParkLayoutConfig : SettingsAsset
{
    public const string AssetName = "ParkLayout";

    /// <summary>Width of one area's page in the park canvas's reference units; its height is the canvas's.</summary>
    public float pageWidth = 540f;

    /// <summary>The road under the areas, where the cars drive, in reference units.</summary>
    public float roadHeight = 110f;

    /// <summary>How many guests the park holds at most, and how many cars drive.</summary>
    public int guests = 24;

    public int cars = 6;

    /// <summary>The piggy bank: the index of its area and its point on that page.</summary>
    public int piggyArea;

    public float piggyX = 0.86f;

    public float piggyY = 0.5f;

    public List<ParkAreaLayout> areas = new();
}
