namespace Services.Notifications;

/// <summary>A notification waiting for its time: an explicit id (a later one with the same id replaces it), its texts and when it is due.</summary>
public sealed record ScheduledNotification(int Id, string Title, string Text, DateTimeOffset FireAt);
