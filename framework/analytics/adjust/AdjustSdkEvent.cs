namespace Dravo.Analytics.Adjust;

/// <summary>An event for one event token, with its callback parameters in the order they were added.</summary>
public sealed class AdjustSdkEvent
{
    private readonly List<KeyValuePair<string, string>> _callbackParameters = new();

    public AdjustSdkEvent(string token)
    {
        Token = token;
    }

    public string Token { get; }

    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters => _callbackParameters;

    public void AddCallbackParameter(string key, string value) => _callbackParameters.Add(new KeyValuePair<string, string>(key, value));
}
