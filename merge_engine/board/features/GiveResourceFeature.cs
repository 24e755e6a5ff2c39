/*
 * Takes the item off the board, credits the configured resource and then starts the icon's flight,
 * all within one Activate call.
 */
using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>Tapped, gives its resource and leaves the board; the icon flies to the resource's counter.</summary>
public sealed class GiveResourceFeature : ItemFeature
{
    private readonly ItemFeatureGiveResource _model;

    public GiveResourceFeature(MergeItem item, ItemFeatureGiveResource model, int index)
        : base(item, model, index)
    {
        _model = model;
    }

    public ResourceType ResourceType => _model.ResourceType;

    public int Amount => _model.Amount;

    public override bool CanActivate() => IsUsable && _model.ResourceType != ResourceType.None && _model.Amount > 0;

    public override void Activate()
    {
        // The cell is read before the removal because the flight starts from it afterwards.
        var cell = Item.Cell;
        Space.RemoveItem(Item, ItemRemovalKind.Collected);
        MergeEngineServices.Resources.Add(_model.ResourceType, _model.Amount, ResourceChangeReason.GiveResourceItem);
        // The amount is already credited, so without a flight service only the animation is
        // missing.
        MergeEngineServices.ResourceFlights?.Fly(_model.ResourceType, _model.Amount, cell, static () => { });
    }
}
