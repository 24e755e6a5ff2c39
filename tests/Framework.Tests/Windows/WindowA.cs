/*
 * Gives the tests a window class of their own to open.
 */
namespace Framework.Tests.Windows;

public sealed class WindowA : TestWindow
{
}
