namespace Game.Scripts.Progress.Notifications;

/// <summary>What a local notification tells the player; its value is also the notification's id.</summary>
public enum NotificationKind
{
    EnergyFull = 1,
    GeneratorRecharged = 2,
    EventEnding = 3,
}
