/*
 * Gives the tests a third window type, told apart by class.
 */
namespace Framework.Tests.Windows;

public sealed class WindowC : TestWindow
{
}
