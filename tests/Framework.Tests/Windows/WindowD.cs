/*
 * Gives the tests a fourth window type, told apart by class.
 */
namespace Framework.Tests.Windows;

public sealed class WindowD : TestWindow
{
}
