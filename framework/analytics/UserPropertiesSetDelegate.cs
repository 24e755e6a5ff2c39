/*
 * The store raises it once per batch, with the accepted entries only.
 */
namespace Dravo.Analytics;

public delegate void UserPropertiesSetDelegate(IReadOnlyDictionary<string, object?> properties, bool isImportant);
