/*
 * Hands an exception to a handler that returns nothing to its caller.
 */
namespace Dravo.Profile;

public delegate void WriteProfileToFileExceptionDelegate(Exception exception);
