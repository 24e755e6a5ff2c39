using Dravo.Events;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Asks whether an item may be used on another. Yes applies it, No cancels; a window closed without an answer
/// (the back key) cancels too, so the board never waits for an answer that cannot come.
/// </summary>
public sealed class ConsumeConfirmationWindow : Window<ConsumeConfirmationWindowSetup>
{
    private ConsumeConfirmationWindowSetup? _setup;

    public Image? SourcePicture { get; set; }

    public Image? TargetPicture { get; set; }

    public Button? ConfirmButton { get; set; }

    public Button? CancelButton { get; set; }

    public override void Setup(ConsumeConfirmationWindowSetup setup)
    {
        // A new question replaces an unanswered one, which is then cancelled.
        Answer(confirmed: false);
        _setup = setup;
        if (SourcePicture is not null)
        {
            SourcePicture.Sprite = setup.Source;
        }

        if (TargetPicture is not null)
        {
            TargetPicture.Sprite = setup.Target;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (ConfirmButton is { } confirm)
        {
            confirm.Clicked += () => Close(confirmed: true);
        }

        if (CancelButton is { } cancel)
        {
            cancel.Clicked += () => Close(confirmed: false);
        }
    }

    protected override void OnDestroyed()
    {
        Answer(confirmed: false);
        base.OnDestroyed();
    }

    private void Close(bool confirmed)
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        Answer(confirmed);
        WindowsManager.Instance.Close<ConsumeConfirmationWindow>();
    }

    private void Answer(bool confirmed)
    {
        var setup = _setup;
        _setup = null;
        if (setup is null)
        {
            return;
        }

        if (confirmed)
        {
            setup.OnConfirm();
        }
        else
        {
            setup.OnCancel();
        }
    }
}
