using System.Globalization;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Profile;
using Dravo.Tools.Events;
using Dravo.Tools.Log;
using Game.Scripts.Progress.Sections;
using GameEngine;
using Newtonsoft.Json.Linq;
using Services.LiveOps;
using Services.Notifications;

namespace Game.Scripts.Progress.Notifications;

/// <summary>
/// Section "Notifications" and the local notifications. When the game goes to the background it schedules what the
/// player would want to hear of (energy full again, an empty generator recharged, the live event about to end),
/// each kind the player has not switched off, and keeps the schedule in "notifications.bin"; when the game comes
/// back, and at start for a schedule a previous run left, it cancels them.
/// </summary>
public sealed class NotificationsManager : ProfileManager<NotificationsProfile>
{
    public const string Key = "Notifications";

    /// <summary>How long before its end the live event's notification comes.</summary>
    public static readonly TimeSpan EventEndingLead = TimeSpan.FromMinutes(10);

    private readonly Action<bool> _onPause;
    private PendingNotificationsFile? _file;
    private LocalNotificationsService? _platform;
    private bool _isFollowing;

    public NotificationsManager()
        : base(Key)
    {
        _onPause = OnApplicationPause;
    }

    /// <summary>The platform's notifications: the game's own stand-in, showing them on this machine's desktop.</summary>
    public LocalNotificationsService Platform
    {
        get => _platform ??= new LocalNotificationsService(DesktopNotificationSender.CreateForThisMachine(AppEnvironment.ProductName));
        set => _platform = value;
    }

    public bool IsEnabled => Profile.IsEnabled;

    public bool IsKindEnabled(NotificationKind kind) => Profile.IsEnabled && !Profile.DisabledKinds.Contains(kind);

    public void SetEnabled(bool isEnabled) => Profile.IsEnabled = isEnabled;

    public void SetKindEnabled(NotificationKind kind, bool isEnabled)
    {
        Profile.DisabledKinds.Remove(kind);
        if (!isEnabled)
        {
            Profile.DisabledKinds.Add(kind);
        }
    }

    /// <summary>What would be scheduled if the game went to the background now, soonest first.</summary>
    public IReadOnlyList<ScheduledNotification> CreateSchedule()
    {
        var list = new List<ScheduledNotification>();
        var now = EngineTime.Now;
        if (IsKindEnabled(NotificationKind.EnergyFull) && SecondsToFullEnergy() is { } energy)
        {
            list.Add(Create(NotificationKind.EnergyFull, now, energy, "PushNotifications/EnergyFull"));
        }

        if (IsKindEnabled(NotificationKind.GeneratorRecharged) && SoonestEmptyGenerator() is { } generator)
        {
            list.Add(Create(NotificationKind.GeneratorRecharged, now, generator.Seconds, "PushNotifications/GeneratorRecharged", generator.Name));
        }

        if (IsKindEnabled(NotificationKind.EventEnding) && EndingEvent() is { } ending)
        {
            list.Add(Create(NotificationKind.EventEnding, now, ending.Seconds, "PushNotifications/EventEnding", ending.Name));
        }

        list.Sort(static (a, b) => a.FireAt.CompareTo(b.FireAt));
        return list;
    }

    protected override NotificationsProfile CreateDefaultProfile() => new();

    // Only the unknown kinds of a damaged section are dropped; the rest of it stays.
    protected override void OnPrepareProfile(JObject jObject)
    {
        SectionReader.DropUnless(this, jObject, nameof(NotificationsProfile.IsEnabled), JTokenType.Boolean);
        SectionReader.DropBadEntries(this, jObject, nameof(NotificationsProfile.DisabledKinds), IsKnownKind);
    }

    protected override void OnProfileSet()
    {
        Profile.DisabledKinds ??= new List<NotificationKind>();
    }

    protected override void OnStart()
    {
        _file = new PendingNotificationsFile(AppEnvironment.PersistentDataPath);
        var left = _file.Read();
        if (left.Count > 0)
        {
            Log.Info(this, "Cancel " + left.Count + " notifications left by the last run");
            foreach (var notification in left)
            {
                Platform.Cancel(notification.Id);
            }

            _file.Write(Array.Empty<ScheduledNotification>());
        }

        if (!_isFollowing)
        {
            _isFollowing = true;
            EngineEventsObserver.Instance.ApplicationPauseEvent += _onPause;
        }
    }

    private static bool IsKnownKind(JToken entry) => entry.Type switch
    {
        JTokenType.Integer => Enum.GetValues<NotificationKind>().Any(v => (long)v == (long)entry),
        JTokenType.String => Enum.TryParse<NotificationKind>((string?)entry, out var kind) && Enum.IsDefined(kind) && !int.TryParse((string?)entry, out _),
        _ => false,
    };

    private static ScheduledNotification Create(NotificationKind kind, DateTimeOffset now, double seconds, string key, string argument = "")
    {
        var texts = LiveOpsService.Current;
        var text = string.Format(CultureInfo.InvariantCulture, texts.Localize(key), argument);
        // Whole milliseconds, as the file keeps them.
        var fireAt = DateTimeOffset.FromUnixTimeMilliseconds(now.AddSeconds(Math.Max(1, seconds)).ToUnixTimeMilliseconds());
        return new ScheduledNotification((int)kind, texts.Localize("PushNotifications/Title"), text, fireAt);
    }

    private static double? SecondsToFullEnergy()
    {
        var energy = MergeEngineServices.Energy;
        var config = ConfigRegistry.Current.GetSingle<ResourcesConfig>() ?? new ResourcesConfig();
        var missing = energy.MaxEnergy - MergeEngineServices.Resources.GetAmount(ResourceType.Energy);
        if (missing <= 0 || energy.IsEnergyUnlimited || !energy.IsEnergyRestoring)
        {
            return null;
        }

        var restores = (missing + Math.Max(1, config.EnergyRestoreAmount) - 1) / Math.Max(1, config.EnergyRestoreAmount);
        return energy.TimeToNextRestore + ((restores - 1) * config.EnergyRestoreTime);
    }

    /// <summary>The main board's generator that has nothing left to give and recharges first.</summary>
    private static (double Seconds, string Name)? SoonestEmptyGenerator()
    {
        var space = MergeEngineServices.MainSpace;
        if (space is null)
        {
            return null;
        }

        (double Seconds, string Name)? soonest = null;
        foreach (var item in space.Items)
        {
            if (item.ModifierType != ItemModifierType.None || item.Features.Get<SpawnItemsFeature>() is not { IsRecharging: true } spawner || spawner.CanActivate())
            {
                continue;
            }

            var seconds = spawner.RemainingCooldown / Math.Max(1f, space.CooldownSpeed);
            if (soonest is null || seconds < soonest.Value.Seconds)
            {
                soonest = (seconds, LiveOpsService.Current.Localize(item.Info.Model.NameLoc));
            }
        }

        return soonest;
    }

    /// <summary>The running live event that ends soonest, told of <see cref="EventEndingLead"/> before its end.</summary>
    private static (double Seconds, string Name)? EndingEvent()
    {
        (double Seconds, string Name)? soonest = null;
        foreach (var controller in MergeEngineServices.InteractiveEvents?.ActiveControllers ?? Array.Empty<InteractiveEventController>())
        {
            var seconds = controller.TimeLeft - EventEndingLead.TotalSeconds;
            if (controller.State is not (InteractiveEventState.Running or InteractiveEventState.Completed) || seconds <= 0 || (soonest is not null && seconds >= soonest.Value.Seconds))
            {
                continue;
            }

            soonest = (seconds, LiveOpsService.Current.Localize(controller.Config.NameLoc));
        }

        return soonest;
    }

    private void OnApplicationPause(bool isPaused)
    {
        if (_file is null)
        {
            return;
        }

        if (isPaused)
        {
            var schedule = CreateSchedule();
            foreach (var notification in schedule)
            {
                Platform.Schedule(notification);
            }

            _file.Write(schedule);
            return;
        }

        Platform.ShowDue();
        Platform.CancelAll();
        _file.Write(Array.Empty<ScheduledNotification>());
    }
}
