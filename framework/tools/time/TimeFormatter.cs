using System.Globalization;

namespace Dravo.Tools.Time;

/// <summary>
/// Short timer texts. Unit labels come from replaceable providers (the game installs localized ones); they are
/// asked at every call, so a language switch shows at once. Components are truncated toward zero.
/// </summary>
public static class TimeFormatter
{
    private static readonly GetLocalizationDelegate DefaultSeconds = static () => "s";
    private static readonly GetLocalizationDelegate DefaultMinutes = static () => "m";
    private static readonly GetLocalizationDelegate DefaultHours = static () => "h";
    private static readonly GetLocalizationDelegate DefaultDays = static () => "d";

    // A run starts with the plain labels until the game installs localized ones; without a run the plain ones serve.
    public static GetLocalizationDelegate GetLocalizationForSeconds
    {
        get => Labels()?.SecondsLabel ?? DefaultSeconds;
        set => FrameworkRun.For(typeof(TimeFormatter)).SecondsLabel = value;
    }

    public static GetLocalizationDelegate GetLocalizationForMinutes
    {
        get => Labels()?.MinutesLabel ?? DefaultMinutes;
        set => FrameworkRun.For(typeof(TimeFormatter)).MinutesLabel = value;
    }

    public static GetLocalizationDelegate GetLocalizationForHours
    {
        get => Labels()?.HoursLabel ?? DefaultHours;
        set => FrameworkRun.For(typeof(TimeFormatter)).HoursLabel = value;
    }

    public static GetLocalizationDelegate GetLocalizationForDays
    {
        get => Labels()?.DaysLabel ?? DefaultDays;
        set => FrameworkRun.For(typeof(TimeFormatter)).DaysLabel = value;
    }

    /// <summary>The two largest units with labels ("2d 5h", "3h 0m", "1m 30s"), or seconds alone ("0s").</summary>
    public static string FormatLongTime(TimeSpan duration)
    {
        if (duration.TotalDays >= 1)
        {
            return Pair(duration.Days, GetLocalizationForDays(), duration.Hours, GetLocalizationForHours());
        }

        if (duration.TotalHours >= 1)
        {
            return Pair(duration.Hours, GetLocalizationForHours(), duration.Minutes, GetLocalizationForMinutes());
        }

        if (duration.TotalMinutes >= 1)
        {
            return Pair(duration.Minutes, GetLocalizationForMinutes(), duration.Seconds, GetLocalizationForSeconds());
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}{1}", duration.Seconds, GetLocalizationForSeconds());
    }

    /// <summary>Clock style without labels: "1:02:03", "1:05", "7". Whole days are not shown.</summary>
    public static string FormatShortTime(TimeSpan duration)
    {
        if (duration.TotalHours >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", duration.Hours, duration.Minutes, duration.Seconds);
        }

        if (duration.TotalMinutes >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", duration.Minutes, duration.Seconds);
        }

        return duration.Seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"hh:mm:ss" of the day part, without days or sign.</summary>
    public static string FormatHhMmSs(TimeSpan duration) => duration.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    private static string Pair(int first, string firstLabel, int second, string secondLabel) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1} {2}{3}", first, firstLabel, second, secondLabel);

    private static FrameworkRun? Labels() => GameEngine.RunSlots.Current?.Get<FrameworkRun>();
}
