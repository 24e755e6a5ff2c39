using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>The board presentation's resource icons flying from a cell of the main board to the resource's counter.</summary>
public interface IResourceFlights
{
    /// <summary>Flies an icon; <paramref name="onArrived"/> runs when it reaches the counter, never when it is lost on its way.</summary>
    void Fly(ResourceType resource, int amount, CellPoint from, Action onArrived);
}
