using GameEngine;

namespace Services.Analytics;

/// <summary>Sends the outboxes once per frame, on an object kept across scene loads.</summary>
public sealed class AnalyticsDeliveryPump : Component
{
    internal AnalyticsDelivery? Delivery { get; set; }

    protected override void OnFrame() => Delivery?.Tick();
}
