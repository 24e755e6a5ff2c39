using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the profiles-conflict window on its event. The choice goes to the conflict's callback; only keeping the
/// local profile then runs the rest of the start-up.
/// </summary>
public sealed class ProfilesConflictWindowOpener : WindowOpener
{
    public ProfilesConflictWindowOpener()
        : base(WindowName.ProfilesConflictWindow)
    {
    }

    public override void Init() => EventsController.Subscribe<UiEvents.OpenProfilesConflictWindowEvent>(this, OnOpen);

    public ProfilesConflictWindowSetup? CurrentSetup { get; private set; }

    public override void Open()
    {
        if (CurrentSetup is { } setup)
        {
            WindowsManager.Instance.Open<ProfilesConflictWindow, ProfilesConflictWindowSetup>(setup);
        }
    }

    private void OnOpen(UiEvents.OpenProfilesConflictWindowEvent request)
    {
        var conflict = request.conflict;
        var onResolved = request.onResolved;
        CurrentSetup = new ProfilesConflictWindowSetup(conflict, chosen =>
        {
            conflict.SelectedProfileCallback?.Invoke(chosen);
            if (ReferenceEquals(chosen, conflict.Local))
            {
                onResolved?.Invoke();
            }
        });
        Open();
    }
}
