using Balancy.Models;
using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// The board's resource icons: from a cell of the shown board to the resource's counter. It serves the merge
/// engine while it is enabled; a resource without a counter on screen arrives at once.
/// </summary>
public sealed class ResourceFlights : Component, IResourceFlights
{
    public MergeSpaceView? View { get; set; }

    public ResourceProjectilesEmitter? Emitter { get; set; }

    public void Fly(ResourceType resource, int amount, CellPoint from, Action onArrived)
    {
        if (View is not { } view || Emitter is not { IsActiveAndEnabled: true } emitter || !ResourceProjectilesEmitter.HasCounter(resource))
        {
            onArrived();
            return;
        }

        emitter.Emit(resource, view.CellCanvasPosition(from), onArrived);
    }

    protected override void OnEnabled() => MergeEngineServices.ResourceFlights = this;

    protected override void OnDisabled()
    {
        if (MergeEngineServices.ResourceFlights == this)
        {
            MergeEngineServices.ResourceFlights = null;
        }
    }
}
