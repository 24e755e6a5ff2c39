/*
 * Gives the tests a second window type beside WindowA.
 */
namespace Framework.Tests.Windows;

public sealed class WindowB : TestWindow
{
}
