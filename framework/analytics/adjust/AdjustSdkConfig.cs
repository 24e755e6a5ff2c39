/*
 * Start-up values the provider builds from its settings for the SDK's Start.
 */
namespace Dravo.Analytics.Adjust;

public sealed record AdjustSdkConfig(string AppToken, AdjustEnvironment Environment, AdjustLogLevel LogLevel);
