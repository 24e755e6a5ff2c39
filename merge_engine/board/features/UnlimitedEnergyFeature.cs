/*
 * Trades the tapped item for a spell of unlimited energy: Activate removes it, grants the duration
 * at once, then fires UnlimitedEnergyUsedEvent, either directly or when the icon's flight arrives.
 */
using Balancy.Models;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.EnergyEvents;

namespace Dravo.MergeEngine;

/// <summary>Tapped, gives unlimited energy for its duration and leaves the board; the energy icon's arrival is announced.</summary>
public sealed class UnlimitedEnergyFeature : ItemFeature
{
    private readonly ItemFeatureUnlimitedEnergy _model;

    public UnlimitedEnergyFeature(MergeItem item, ItemFeatureUnlimitedEnergy model, int index)
        : base(item, model, index)
    {
        _model = model;
    }

    public override bool CanActivate() => IsUsable && _model.Duration > 0;

    public override void Activate()
    {
        // Read before the removal, since the flight below still starts from this cell.
        var cell = Item.Cell;
        Space.RemoveItem(Item, ItemRemovalKind.Collected);
        MergeEngineServices.Energy.AddUnlimitedEnergy(_model.Duration);
        var flights = MergeEngineServices.ResourceFlights;
        if (flights == null)
        {
            EventsController.Fire(default(UnlimitedEnergyUsedEvent));
        }
        else
        {
            // The grant above does not wait for the flight; only the event does.
            flights.Fly(ResourceType.Energy, 0, cell, static () => EventsController.Fire(default(UnlimitedEnergyUsedEvent)));
        }
    }
}
