using Dravo.Tools;
using Dravo.Tools.Singleton;

namespace Services.Attribution;

/// <summary>
/// The desktop's stand-in for the install-attribution services: asked for a source, it answers with the configured
/// campaign (organic by default) after the source's delay, or fails as configured. A failed attempt is asked again a
/// bounded number of times; then the asker hears that the source gave up. Answers arrive on the main thread.
/// </summary>
public sealed class AttributionStandIn : Singleton<AttributionStandIn>
{
    private AttributionStandIn()
    {
        Settings = AttributionStandInConfig.Current;
    }

    public AttributionStandInConfig Settings { get; }

    /// <summary>Asks for a source's attribution; exactly one of the two callbacks follows, later.</summary>
    public void Fetch(AttributionSource source, Action<AttributionStandInConfig.StandInAnswer> onAnswer, Action<string> onGiveUp)
    {
        var attempts = 0;
        void Attempt()
        {
            attempts++;
            var answer = Settings.For(source);
            if (answer.failedAttempts >= 0 && attempts > answer.failedAttempts)
            {
                onAnswer(answer);
            }
            else if (attempts >= Math.Max(1, Settings.maxAttempts))
            {
                onGiveUp($"no answer after {attempts} attempts");
            }
            else
            {
                RoutineHost.WaitForSecondsRealtime(Settings.retryDelaySeconds, Attempt);
            }
        }

        RoutineHost.WaitForSecondsRealtime(Settings.For(source).delaySeconds, Attempt);
    }
}
