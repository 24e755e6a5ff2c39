namespace Services.Analytics;

/// <summary>One record of an outbox: its number (rising, never reused on the installation) and its body, one line of JSON.</summary>
public readonly record struct OutboxRecord(long Id, string Body);
