namespace Balancy.Models;

/// <summary>A location event.</summary>
public class LocationEventConfig : InteractiveEventConfig
{
}
