using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// Texts of small counts and of times under an hour, made once and reused, so counters and timers that change
/// every second allocate nothing once each value was shown.
/// </summary>
public static class CachedTexts
{
    private const int CountLimit = 1000;
    private const int SecondsLimit = 3600;
    [ProcessWide("texts of numbers, the same in every run")]
    private static readonly string?[] Counts = new string?[CountLimit];

    [ProcessWide("texts of times, the same in every run")]
    private static readonly string?[] Times = new string?[SecondsLimit];

    public static string Count(int value)
    {
        if (value < 0 || value >= CountLimit)
        {
            return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return Counts[value] ??= value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>"m:ss" under an hour, "h:mm:ss" above, of whole seconds rounded up.</summary>
    public static string Time(double seconds)
    {
        var whole = seconds <= 0 ? 0 : (int)Math.Min(int.MaxValue, Math.Ceiling(seconds));
        if (whole >= SecondsLimit)
        {
            return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{whole / 3600}:{whole / 60 % 60:00}:{whole % 60:00}");
        }

        return Times[whole] ??= string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }
}
