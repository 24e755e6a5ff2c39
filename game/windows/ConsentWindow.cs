using Dravo.BuildConfig;
using Dravo.Events;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Asks whether the player agrees to the use of the device's data for ads. Accept and decline each hand the answer on
/// and close the window; the privacy-policy button opens the policy's address. The back key closes it without an answer.
/// </summary>
public sealed class ConsentWindow : Window<ConsentWindowSetup>
{
    private ConsentWindowSetup? _setup;

    public Button? AcceptButton { get; set; }

    public Button? DeclineButton { get; set; }

    public Button? PrivacyPolicyButton { get; set; }

    public override void Setup(ConsentWindowSetup setup)
    {
        _setup = setup ?? throw new ArgumentNullException(nameof(setup));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (AcceptButton is { } accept)
        {
            accept.Clicked += () => Answer(true);
        }

        if (DeclineButton is { } decline)
        {
            decline.Clicked += () => Answer(false);
        }

        if (PrivacyPolicyButton is { } policy)
        {
            policy.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                if (ProjectConfig.Instance?.privacyPolicyUrl is { Length: > 0 } url)
                {
                    AppEnvironment.OpenUrl(url);
                }
            };
        }
    }

    private void Answer(bool isAccepted)
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        if (WindowsManager.Instance.GetCurrentState<ConsentWindow>() != WindowState.Opened)
        {
            return;
        }

        _setup?.Answer(isAccepted);
        WindowsManager.Instance.Close<ConsentWindow>();
    }
}
