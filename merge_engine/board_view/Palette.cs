using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// The game's look in one place: every colour the board, the HUD, the park, the windows and the cutscenes draw with,
/// named by what it is for, and the text styles of the titles. A theme change is a change of this file.
/// </summary>
public static class Palette
{
    /// <summary>Dark green: body text, dark buttons, window frames.</summary>
    public static readonly Color Ink = Color.FromHex("#1F4A37");

    /// <summary>Headers, tabs and the HUD's buttons.</summary>
    public static readonly Color Leaf = Color.FromHex("#2E6B4F");

    /// <summary>Titles on headers.</summary>
    public static readonly Color Cream = Color.FromHex("#FFE9A8");

    /// <summary>Buying, confirming, ready, filled bars.</summary>
    public static readonly Color Go = Color.FromHex("#3E9B5F");

    /// <summary>Panels and captions.</summary>
    public static readonly Color Paper = Color.FromHex("#FFF6E0");

    /// <summary>Cards and rows on panels.</summary>
    public static readonly Color Card = Color.FromHex("#F0E2C0");

    /// <summary>Switched off, cancel, sold out.</summary>
    public static readonly Color Muted = Color.FromHex("#9C927C");

    /// <summary>Secondary text on paper.</summary>
    public static readonly Color Bark = Color.FromHex("#6B5A3A");

    /// <summary>Hints on paper.</summary>
    public static readonly Color HintInk = Color.FromHex("#6B5B3A");

    /// <summary>Tooltips and count badges.</summary>
    public static readonly Color Slate = Color.FromHex("#2B3A55");

    /// <summary>Stars and the cutscene's highlight frame.</summary>
    public static readonly Color Gold = Color.FromHex("#FFD54A");

    /// <summary>The ground around a location event's board.</summary>
    public static readonly Color Sand = Color.FromHex("#E6CF92");

    /// <summary>The progress fill and the level star.</summary>
    public static readonly Color Honey = Color.FromHex("#F2C94C");

    /// <summary>The selected tab and the event's level fill.</summary>
    public static readonly Color Orange = Color.FromHex("#E0893A");

    /// <summary>Signs and the dialog's continue line.</summary>
    public static readonly Color Wood = Color.FromHex("#8A5A35");

    /// <summary>Text on wooden signs.</summary>
    public static readonly Color SignText = Color.FromHex("#FFF3D6");

    /// <summary>The board's selection frame.</summary>
    public static readonly Color Selector = Color.FromHex("#FFD84A");

    /// <summary>The HUD's level bar.</summary>
    public static readonly Color LevelBar = Color.FromHex("#FFC94A");

    /// <summary>A drop area under a dragged item.</summary>
    public static readonly Color DropHover = Color.FromHex("#F2B640");

    /// <summary>A task mark still waiting for items.</summary>
    public static readonly Color MarkWaiting = Color.FromHex("#F2A93B");

    /// <summary>Inventory slots.</summary>
    public static readonly Color Slot = Color.FromHex("#E9DAB5");

    /// <summary>The board's light cells.</summary>
    public static readonly Color LightCell = Color.FromHex("#D8EDB9");

    /// <summary>The board's dark cells.</summary>
    public static readonly Color DarkCell = Color.FromHex("#C4E19F");

    /// <summary>The level window's experience bar.</summary>
    public static readonly Color ExperienceBack = Color.FromHex("#D8CBA8");

    /// <summary>The live event's level bar.</summary>
    public static readonly Color EventBarBack = Color.FromHex("#D8C9A3");

    /// <summary>The red mark of new goods.</summary>
    public static readonly Color Alert = Color.FromHex("#D2462F");

    /// <summary>A box that opens.</summary>
    public static readonly Color FreeBox = Color.FromHex("#C79A5B");

    /// <summary>A closed box.</summary>
    public static readonly Color Box = Color.FromHex("#7A4E2A");

    /// <summary>Counts the board still lacks.</summary>
    public static readonly Color Missing = Color.FromHex("#B8452E");

    /// <summary>Counts the board holds.</summary>
    public static readonly Color Enough = Color.FromHex("#2F8A4E");

    /// <summary>The answer that quits.</summary>
    public static readonly Color Danger = Color.FromHex("#B5523B");

    /// <summary>A refused purchase's message.</summary>
    public static readonly Color Refusal = Color.FromHex("#B3402A");

    /// <summary>Bubbles over items.</summary>
    public static readonly Color Bubble = Color.FromHex("#A8DBFF");

    /// <summary>An item without a picture.</summary>
    public static readonly Color NoPicture = Color.FromHex("#8E7CC3");

    /// <summary>The board scene's background.</summary>
    public static readonly Color Meadow = Color.FromHex("#8CC56B");

    /// <summary>A park area of unknown colour.</summary>
    public static readonly Color UnknownGround = Color.FromHex("#808080");

    /// <summary>An ad button while no ad is ready.</summary>
    public static readonly Color AdWaiting = Color.FromHex("#7D8F86");

    /// <summary>The live event's button before it starts.</summary>
    public static readonly Color EventWaiting = Color.FromHex("#6B7F73");

    /// <summary>A generator's recharge bar.</summary>
    public static readonly Color Charge = Color.FromHex("#6FD36A");

    /// <summary>A booster's bar.</summary>
    public static readonly Color Booster = Color.FromHex("#59B8FF");

    /// <summary>The park's ground.</summary>
    public static readonly Color Lawn = Color.FromHex("#5E9E52");

    /// <summary>The park's hedges.</summary>
    public static readonly Color Hedge = Color.FromHex("#3F7A3A");

    /// <summary>The grass beside the park's road.</summary>
    public static readonly Color Verge = Color.FromHex("#4E8A45");

    /// <summary>The park's road and its middle line.</summary>
    public static readonly Color Road = Color.FromHex("#5B5F66");

    public static readonly Color RoadLine = Color.FromHex("#E9E2C8");

    /// <summary>A place of the isle that takes a decoration, and the one being decorated.</summary>
    public static readonly Color DecorationSpot = Color.FromHex("#F3E3B5");

    public static readonly Color DecorationSpotChosen = Color.FromHex("#FFF1A8");

    /// <summary>Buttons of the developer mode.</summary>
    public static readonly Color Developer = Color.FromHex("#7A3FA0");

    /// <summary>The board's frame.</summary>
    public static readonly Color BoardFrame = Color.FromHex("#4F7A3A");

    /// <summary>The level number on the star.</summary>
    public static readonly Color LevelInk = Color.FromHex("#5A3A00");

    /// <summary>The selected item's name.</summary>
    public static readonly Color PanelInk = Color.FromHex("#2B3A2F");

    /// <summary>The shade over a locked item.</summary>
    public static readonly Color LockShade = Color.FromHex("#2A2A3A");

    /// <summary>The HUD's panels.</summary>
    public static readonly Color HudPanel = Color.FromHex("#1F3B2C");

    /// <summary>Behind an item's bars.</summary>
    public static readonly Color BarBack = Color.FromHex("#1D2635");

    /// <summary>Behind the start-up progress.</summary>
    public static readonly Color ProgressBack = Color.FromHex("#123024");

    /// <summary>The game's name on the start-up screens.</summary>
    public static readonly TextStyle BootTitle = new(64, Cream);

    /// <summary>A window's title on its header.</summary>
    public static readonly TextStyle WindowTitle = new(40, Cream);

    /// <summary>A panel's title on its header.</summary>
    public static readonly TextStyle PanelTitle = new(36, Cream);
}
