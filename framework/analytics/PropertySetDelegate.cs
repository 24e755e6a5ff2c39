/*
 * The store raises it after saving a value; a null value unsets instead.
 */
namespace Dravo.Analytics;

public delegate void PropertySetDelegate(string name, object value, bool isImportant);
