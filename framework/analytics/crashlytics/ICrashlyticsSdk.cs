namespace Dravo.Analytics.Crashlytics;

/// <summary>What the game uses of the crash reporter: the user id, custom keys, log text and non-fatal reports.</summary>
public interface ICrashlyticsSdk
{
    void SetUserId(string userId);

    void SetCustomKey(string key, string value);

    /// <summary>A line of log text, sent with the next report.</summary>
    void Log(string message);

    /// <summary>A non-fatal report; the message holds the line's text, a line break and its stack trace.</summary>
    void LogNonFatal(string message);
}
