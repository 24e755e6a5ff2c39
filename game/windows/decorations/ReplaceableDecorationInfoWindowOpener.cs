/*
 * Answers decoration requests of the replaceable kind: Init's handler stores the requested name,
 * and Open looks the decoration up and passes its data to the window.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using Game.Scripts.Progress;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Opens the window of a replaceable decoration asked for by name; asks for other kinds pass it by.</summary>
public sealed class ReplaceableDecorationInfoWindowOpener : WindowOpener
{
    public ReplaceableDecorationInfoWindowOpener()
        : base(WindowName.ReplaceableDecorationInfoWindow)
    {
    }

    public string DecorationName { get; private set; } = "";

    /// <summary>
    /// Replaces the base subscription, so the general open-window request does not reach this
    /// opener.
    /// </summary>
    public override void Init() => EventsController.Subscribe<DecorationEvents.OpenDecorationInfoWindowEvent>(this, e =>
    {
        if (e.decorationType == IsleDecorationType.Replaceable)
        {
            // Open takes no argument, so the name must be stored before the call.
            DecorationName = e.decorationId;
            Open();
        }
    });

    public override void Open()
    {
        // An unknown name, a decoration of another kind or a missing isle opens nothing.
        if (DecorativeIsleManager.Find(DecorationName) is not { DecorationType: IsleDecorationType.Replaceable } decoration || GameServices.DecorativeIsle is not { } isle)
        {
            return;
        }

        // The stock is read once, at opening; the decoration's name serves as both stock key and
        // picture name.
        WindowsManager.Instance.Open<ReplaceableDecorationInfoWindow, ReplaceableDecorationInfoWindowSetup>(new ReplaceableDecorationInfoWindowSetup
        {
            Icon = decoration.Name,
            Name = LiveOpsService.Current.Localize(decoration.NameLoc),
            Amount = isle.Replaceable.GetAmount(decoration.Name),
            MaxValue = decoration.MaxValue,
        });
    }
}
