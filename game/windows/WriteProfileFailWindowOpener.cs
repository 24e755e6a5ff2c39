using Balancy.Models;
using Dravo.Events;
using Dravo.Profile;
using Dravo.Windows;
using static Dravo.MergeEngine.MergeEngineEvents.SystemEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the save-failure window when the profile store reports a failed write, and tells analytics
/// (<see cref="ProfileWriteFailedEvent"/>). Once per run of failures: closing the window saves again, and a disk that
/// still fails must not bring the window straight back; after a write that succeeded, the next failure is told again.
/// </summary>
public sealed class WriteProfileFailWindowOpener : WindowOpener
{
    private bool _isTold;

    public WriteProfileFailWindowOpener()
        : base(WindowName.WriteProfileFailWindow)
    {
    }

    public override void Init()
    {
        var profiles = ProfileController.Instance;
        profiles.WriteProfileToFileExceptionEvent += OnWriteFailed;
        profiles.ProfileSerializedEvent += _ => _isTold &= !profiles.IsLastWriteSucceeded;
    }

    public override void Open()
    {
        if (WindowsManager.Instance.GetCurrentState<WriteProfileFailWindow>() == WindowState.Closed)
        {
            WindowsManager.Instance.Open<WriteProfileFailWindow>();
        }
    }

    private void OnWriteFailed(Exception exception)
    {
        if (_isTold)
        {
            return;
        }

        _isTold = true;
        Open();
        EventsController.Fire(new ProfileWriteFailedEvent(exception));
    }
}
