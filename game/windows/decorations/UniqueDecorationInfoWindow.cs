/*
 * Fills the shared decoration layout from a setup prepared by the opener, choosing the middle line
 * and the pictures by level.
 */
using System.Globalization;
using Dravo.Windows;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>A unique decoration: its name, its level (or that it has grown fully), this level's picture and the next's, and what it is.</summary>
public sealed class UniqueDecorationInfoWindow : DecorationInfoWindow<UniqueDecorationInfoWindowSetup>
{
    public override void Setup(UniqueDecorationInfoWindowSetup setup)
    {
        var texts = LiveOpsService.Current;
        if (TitleText is not null)
        {
            TitleText.Value = setup.Name;
        }

        if (DescriptionText is not null)
        {
            DescriptionText.Value = setup.Description;
        }

        if (LineText is not null)
        {
            // At the top level the text is used as it is; below it, the text is a format string
            // taking the level.
            LineText.Value = setup.IsMaxLevel
                ? texts.Localize("UI/DecorationMaxLevel")
                : string.Format(CultureInfo.InvariantCulture, texts.Localize("UI/DecorationLevel"), setup.Level);
        }

        // At level 0 the next picture stands alone, at the top level the current one does, and
        // between them both show: level 2 gives picture 2, the arrow and picture 3.
        ShowIcons(
            LoadSprite(setup.IsMaxLevel ? "Decorations/" + setup.CurrentIcon : "Decorations/" + (setup.Level > 0 ? setup.CurrentIcon : setup.NextIcon)),
            setup.IsMaxLevel || setup.Level == 0 ? null : LoadSprite("Decorations/" + setup.NextIcon));
    }

    protected override void Close() => WindowsManager.Instance.Close<UniqueDecorationInfoWindow>();
}
