/*
 * Gives the tests a fifth window type, told apart by class.
 */
namespace Framework.Tests.Windows;

public sealed class WindowE : TestWindow
{
}
