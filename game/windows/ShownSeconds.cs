namespace Game.Scripts.Windows;

/// <summary>The whole seconds a timer shows (rounded up; -1 for no timer), so that its text is made again only when they change.</summary>
public sealed class ShownSeconds
{
    private long _shown = long.MinValue;

    /// <summary>The next <see cref="Changed"/> reports a change whatever the time.</summary>
    public void Reset() => _shown = long.MinValue;

    /// <summary>True when the whole seconds of <paramref name="left"/> (below 0: none) differ from those shown last; they are then the ones shown.</summary>
    public bool Changed(double left, out long whole)
    {
        whole = left < 0 ? -1 : (long)Math.Ceiling(left);
        if (whole == _shown)
        {
            return false;
        }

        _shown = whole;
        return true;
    }
}
