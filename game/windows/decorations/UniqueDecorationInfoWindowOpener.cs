/*
 * Answers decoration requests of the unique kind: Init's handler stores the requested name, and
 * Open finds the decoration, reads its level from the isle and works out which pictures the window
 * needs.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using Game.Scripts.Park;
using Game.Scripts.Progress;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Opens the window of a unique decoration asked for by name; asks for other kinds pass it by.</summary>
public sealed class UniqueDecorationInfoWindowOpener : WindowOpener
{
    public UniqueDecorationInfoWindowOpener()
        : base(WindowName.UniqueDecorationInfoWindow)
    {
    }

    public string DecorationName { get; private set; } = "";

    public override void Init() => EventsController.Subscribe<DecorationEvents.OpenDecorationInfoWindowEvent>(this, e =>
    {
        if (e.decorationType == IsleDecorationType.Unique)
        {
            DecorationName = e.decorationId;
            Open();
        }
    });

    public override void Open()
    {
        // Nothing opens for an unknown name, another kind of decoration or a missing isle.
        if (DecorativeIsleManager.Find(DecorationName) is not { DecorationType: IsleDecorationType.Unique } decoration || GameServices.DecorativeIsle is not { } isle)
        {
            return;
        }

        var texts = LiveOpsService.Current;
        var level = isle.Unique.GetLevel(decoration.Name);
        var isMax = isle.IsAtMax(decoration);
        // Below the top, level 0 gives an empty current icon and picture 1 as next; level 2 gives
        // pictures 2 and 3. At the top the next icon is empty, and Math.Max keeps the current one
        // from falling below picture 1.
        WindowsManager.Instance.Open<UniqueDecorationInfoWindow, UniqueDecorationInfoWindowSetup>(new UniqueDecorationInfoWindowSetup
        {
            Name = texts.Localize(decoration.NameLoc),
            Description = texts.Localize(decoration.DescriptionLoc),
            Level = level,
            IsMaxLevel = isMax,
            CurrentIcon = isMax || level > 0 ? UniqueIcon(decoration.Name, Math.Max(1, level)) : string.Empty,
            NextIcon = isMax ? string.Empty : UniqueIcon(decoration.Name, level + 1),
        });
    }

    /// <summary>
    /// Cuts off the folder, which the window puts back when loading; SpriteName's result must
    /// therefore start with those 12 characters.
    /// </summary>
    private static string UniqueIcon(string name, int level) => UniqueDecorationView.SpriteName(name, level)["Decorations/".Length..];
}
