/*
 * Carries one tracked event to its listeners; the property map may be null.
 */
namespace Dravo.Analytics;

public delegate void EventTrackedDelegate(string name, IReadOnlyDictionary<string, object?>? properties, bool isImportant);
