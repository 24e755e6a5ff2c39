/*
 * Fills the shared decoration layout from a setup prepared by the opener, with the stock on the
 * middle line and the limit in the description.
 */
using System.Globalization;
using Dravo.Windows;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>A replaceable decoration: its picture and name, how many are in stock and how many one can have.</summary>
public sealed class ReplaceableDecorationInfoWindow : DecorationInfoWindow<ReplaceableDecorationInfoWindowSetup>
{
    public override void Setup(ReplaceableDecorationInfoWindowSetup setup)
    {
        var texts = LiveOpsService.Current;
        if (TitleText is not null)
        {
            TitleText.Value = setup.Name;
        }

        if (LineText is not null)
        {
            // The localized text is a format string that takes the amount as its argument; the
            // invariant culture keeps the number independent of the device's regional settings.
            LineText.Value = string.Format(CultureInfo.InvariantCulture, texts.Localize("UI/DecorationStock"), setup.Amount);
        }

        if (DescriptionText is not null)
        {
            DescriptionText.Value = string.Format(CultureInfo.InvariantCulture, texts.Localize("UI/DecorationMaxCopies"), setup.MaxValue);
        }

        // The null second sprite hides the arrow and centres the picture.
        ShowIcons(LoadSprite("Decorations/" + setup.Icon), null);
    }

    protected override void Close() => WindowsManager.Instance.Close<ReplaceableDecorationInfoWindow>();
}
