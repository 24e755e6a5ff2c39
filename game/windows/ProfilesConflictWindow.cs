using Dravo.Events;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Lets the player choose between this device's progress and the cloud's. Keeping this device's closes the window;
/// taking the cloud's hides the choice and asks for a restart, whose button quits the game (the cloud progress is on
/// disk by then). The choice is taken once; the back key does not close the window.
/// </summary>
public sealed class ProfilesConflictWindow : Window<ProfilesConflictWindowSetup>
{
    private ProfilesConflictWindowSetup? _setup;

    public Text? LocalSummary { get; set; }

    public Text? CloudSummary { get; set; }

    public Button? KeepLocalButton { get; set; }

    public Button? TakeCloudButton { get; set; }

    /// <summary>The choice: summaries and buttons, hidden once the cloud profile was taken.</summary>
    public SceneObject? Choice { get; set; }

    /// <summary>The restart notice, shown once the cloud profile was taken.</summary>
    public SceneObject? RestartNotice { get; set; }

    public Button? QuitButton { get; set; }

    public override void Setup(ProfilesConflictWindowSetup setup)
    {
        _setup = setup;
        if (LocalSummary is { } local)
        {
            local.Value = ProfilesConflictWindowSetup.Summary(setup.Conflict.Local);
        }

        if (CloudSummary is { } cloud)
        {
            cloud.Value = ProfilesConflictWindowSetup.Summary(setup.Conflict.Remote);
        }

        Choice?.SetActive(true);
        RestartNotice?.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (KeepLocalButton is { } keep)
        {
            keep.Clicked += OnKeepLocal;
        }

        if (TakeCloudButton is { } take)
        {
            take.Clicked += OnTakeCloud;
        }

        if (QuitButton is { } quit)
        {
            quit.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                AppEnvironment.Quit();
            };
        }
    }

    private ProfilesConflictWindowSetup? TakeSetup()
    {
        var setup = _setup;
        _setup = null;
        if (setup != null)
        {
            EventsController.Fire(new UiEvents.ButtonClickedEvent());
        }

        return setup;
    }

    private void OnKeepLocal()
    {
        if (TakeSetup() is not { } setup)
        {
            return;
        }

        setup.Choose(setup.Conflict.Local);
        WindowsManager.Instance.Close<ProfilesConflictWindow>();
    }

    private void OnTakeCloud()
    {
        if (TakeSetup() is not { } setup)
        {
            return;
        }

        Choice?.SetActive(false);
        RestartNotice?.SetActive(true);
        setup.Choose(setup.Conflict.Remote);
    }
}
