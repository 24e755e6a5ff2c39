/*
 * Receives a finished check's result, false also when no probe address is set.
 */
namespace Dravo.Tools.Internet;

public delegate void OnConnectionCheckedDelegate(bool isConnected);
