using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>The resource the not-enough-resources window tells of.</summary>
public sealed class NotEnoughResourcesWindowSetup : WindowSetup
{
    public NotEnoughResourcesWindowSetup(ResourceType resource)
    {
        Resource = resource;
    }

    public ResourceType Resource { get; }
}
