namespace Dravo.Analytics;

/// <summary>
/// What the hub and every provider share. <c>isImportant</c> marks an event or property that a provider whose
/// settings restrict it to important items still forwards.
/// </summary>
public interface IAnalytics
{
    void SetUserId(string userId);

    void SetUserProperty(string name, object value, bool isImportant);

    void SetUserProperties(IReadOnlyDictionary<string, object?> properties, bool isImportant);

    void TrackEvent(string name, IReadOnlyDictionary<string, object?>? properties, bool isImportant);
}
