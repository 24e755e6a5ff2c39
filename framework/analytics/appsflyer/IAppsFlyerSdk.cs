namespace Dravo.Analytics.AppsFlyer;

/// <summary>What the provider uses of the attribution SDK. The conversion callbacks arrive on the main thread.</summary>
public interface IAppsFlyerSdk
{
    void Init(string devKey, string appId, IAppsFlyerConversionListener listener);

    void Start();

    void SetCustomerUserId(string userId);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>The SDK's id of this installation.</summary>
    string GetAppsFlyerId();

    /// <summary>The SDK's reading of a callback payload into keys and values; an unreadable payload gives an empty map.</summary>
    IReadOnlyDictionary<string, object?> ParseCallbackData(string data);
}
