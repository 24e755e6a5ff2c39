using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>The resource the not-enough-resources window tells of, and how much of it the price lacked (0: not known).</summary>
public sealed class NotEnoughResourcesWindowSetup : WindowSetup
{
    public NotEnoughResourcesWindowSetup(ResourceType resource, int missing = 0)
    {
        Resource = resource;
        Missing = missing;
    }

    public ResourceType Resource { get; }

    public int Missing { get; }
}
