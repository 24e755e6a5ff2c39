using Balancy.Models;

namespace Dravo.MergeEngine.Profile.Resources;

/// <summary>Told of a change of one resource, after the amount changed and before the change event.</summary>
public delegate void ResourceChangeListener(ResourceType resource, int currentAmount, int delta, ResourceChangeReason reason);
