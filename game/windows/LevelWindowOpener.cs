using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools;
using Dravo.Windows;
using Game.Scripts.Cheats;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.UserLevelEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the level window when it is asked for by name or for more experience (the HUD's level counter), and puts it in the pop-up queue whenever the player's
/// level becomes ready to advance (once per readiness: not again while it waits or shows, nor after the player
/// closed it without claiming, until more experience comes).
/// </summary>
public sealed class LevelWindowOpener : WindowOpener
{
    private bool _isQueued;
    private bool _isAdvanced;
    private bool _isCheckPending;

    public LevelWindowOpener()
        : base(WindowName.LevelWindow)
    {
    }

    public override void Init()
    {
        base.Init();

        // The HUD's level counter asks for more experience: the level window tells how to get it.
        EventsController.Subscribe<GetMoreResourceRequestedEvent>(this, e =>
        {
            if (e.resource == ResourceType.ExpMain)
            {
                Open();
            }
        });
        EventsController.Subscribe<ResourceChangedEvent>(this, e =>
        {
            if (e.resource == MergeEngineServices.UserLevel?.LevelResource)
            {
                QueueNextFrameWhenReady();
            }
        });
        EventsController.Subscribe<LevelAdvancedEvent>(this, _ =>
        {
            _isAdvanced = true;
            QueueNextFrameWhenReady();
        });
        WindowsManager.WindowStateChangedEvent += OnWindowStateChanged;
        QueueWhenReady();
    }

    public override void Open() => WindowsManager.Instance.Open<LevelWindow, LevelWindowSetup>(CreateSetup());

    private static LevelWindowSetup CreateSetup() => new(EasyCheatsOpenCheat.IsOn);

    // Experience comes with a task's rewards, just before the park's visual sequence of that task closes every
    // window: looked at a frame later, the window waits in the queue until the sequence is over.
    private void QueueNextFrameWhenReady()
    {
        if (_isCheckPending)
        {
            return;
        }

        _isCheckPending = true;
        RoutineHost.WaitForSeconds(0f, () =>
        {
            _isCheckPending = false;
            QueueWhenReady();
        });
    }

    private void QueueWhenReady()
    {
        var manager = WindowsManager.Instance;
        if (_isQueued || MergeEngineServices.UserLevel?.IsReadyToAdvanceLevel != true || manager.GetCurrentState<LevelWindow>() != WindowState.Closed)
        {
            return;
        }

        _isQueued = true;
        manager.AddWindowToQueue<LevelWindow, LevelWindowSetup>(CreateSetup);
    }

    private void OnWindowStateChanged(Type windowType, WindowState state)
    {
        if (windowType != typeof(LevelWindow))
        {
            return;
        }

        if (state is WindowState.Opening)
        {
            // Opened by name while it waited in the queue: it should not open a second time.
            _isQueued = false;
            _isAdvanced = false;
            WindowsManager.Instance.RemoveWindowFromQueue<LevelWindow>();
        }
        else if (state is WindowState.Closed && _isAdvanced)
        {
            // Claimed with experience left for one more level: it comes again. Closed without claiming, it waits for more experience.
            _isAdvanced = false;
            QueueWhenReady();
        }
    }
}
