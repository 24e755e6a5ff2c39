namespace Dravo.Windows;

/// <summary>Base of the records a window is filled from when it opens.</summary>
public abstract class WindowSetup
{
    /// <summary>The record of windows that need no data.</summary>
    public sealed class Empty : WindowSetup
    {
        public static readonly Empty Instance = new();

        private Empty()
        {
        }
    }
}
