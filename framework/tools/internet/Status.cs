/*
 * Progress of the connectivity check: Pending while it runs, then Connected or Disconnected.
 */
namespace Dravo.Tools.Internet;

public enum Status
{
    Disconnected = -1,
    Unknown = 0,
    Pending = 1,
    Connected = 2,
}
