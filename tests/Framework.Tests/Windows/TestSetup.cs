/*
 * Carries one text that shows which setup reached a window.
 */
using Dravo.Windows;

namespace Framework.Tests.Windows;

public sealed class TestSetup : WindowSetup
{
    public TestSetup(string text)
    {
        Text = text;
    }

    public string Text { get; }
}
