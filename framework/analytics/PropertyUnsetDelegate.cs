/*
 * Tells listeners which name was unset, and in which of the two maps.
 */
namespace Dravo.Analytics;

public delegate void PropertyUnsetDelegate(string name, bool isImportant);
