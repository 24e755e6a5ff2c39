/*
 * Names the stages WindowController moves a window through; Closed, the zero value, is the
 * starting state.
 */
namespace Dravo.Windows;

public enum WindowState
{
    Closed = 0,
    Opening = 1,
    Opened = 2,
    Closing = 3,
    ReOpening = 4,
}
