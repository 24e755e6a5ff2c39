using Dravo.Tools.Log;
using GameEngine;

namespace Services.Notifications;

/// <summary>
/// Stand-in of the phone's local notifications: notifications scheduled with explicit ids are shown through the
/// sender once their time has come, which is looked at whenever real time passes in the background (no frame
/// runs there) and when asked. A due notification is shown once and leaves the pending list; cancelling takes one
/// or all of them off it. Nothing of it outlives the process: the game keeps its own record of what is pending.
/// </summary>
public sealed class LocalNotificationsService : IDisposable
{
    private readonly List<ScheduledNotification> _pending = new();
    private readonly Action _onBackgroundTime;
    private bool _isDisposed;

    public LocalNotificationsService(INotificationSender sender)
    {
        Sender = sender;
        _onBackgroundTime = ShowDue;
        EngineTime.BackgroundTimePassed += _onBackgroundTime;
    }

    public INotificationSender Sender { get; set; }

    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    /// <summary>Every notification shown so far, in order.</summary>
    public List<ScheduledNotification> Shown { get; } = new();

    public void Schedule(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        _pending.RemoveAll(n => n.Id == notification.Id);
        _pending.Add(notification);
        Log.Info(this, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Schedule {0} at {1:u}", notification.Id, notification.FireAt));
    }

    public void Cancel(int id)
    {
        if (_pending.RemoveAll(n => n.Id == id) > 0)
        {
            Log.Info(this, "Cancel " + id);
        }
    }

    public void CancelAll()
    {
        if (_pending.Count > 0)
        {
            Log.Info(this, "Cancel all " + _pending.Count);
            _pending.Clear();
        }
    }

    /// <summary>Shows, in time order, every pending notification whose time has come.</summary>
    public void ShowDue()
    {
        var now = EngineTime.Now;
        var due = _pending.Where(n => n.FireAt <= now).OrderBy(n => n.FireAt).ToList();
        foreach (var notification in due)
        {
            _pending.Remove(notification);
            Shown.Add(notification);
            Sender.Send(notification.Title, notification.Text);
        }
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        if (Engine.Current is not null)
        {
            EngineTime.BackgroundTimePassed -= _onBackgroundTime;
        }
    }
}
