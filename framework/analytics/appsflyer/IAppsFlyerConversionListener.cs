namespace Dravo.Analytics.AppsFlyer;

/// <summary>The SDK's four attribution callbacks, each with the payload or error text as the SDK gives it.</summary>
public interface IAppsFlyerConversionListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
