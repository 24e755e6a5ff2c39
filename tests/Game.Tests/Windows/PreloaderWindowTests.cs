/*
 * Checks the boot's progress window, first alone and then in a full boot. The constructor
 * registers its template with the manager, after which Open passes it two callbacks that read
 * _progress and _status, so a test drives the window by changing these fields and stepping a
 * frame. What the player would see is taken from the host's last draw list, so a step must come
 * between a change and its check.
 */
using Dravo.Events;
using Dravo.Windows;
using Game.Scripts.Windows;
using Game.Scripts.Startup;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents;
using Game.Tests.Support;

namespace Game.Tests.Windows;

public sealed class PreloaderWindowTests : IDisposable
{
    /// <summary>
    /// As a field initialiser this runs before the constructor's body, so the host exists when
    /// WindowsManager.Instance is first used there.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly WindowsManager _manager;
    /// <summary>
    /// Read by the window through the callbacks given in Open, which is why assigning it is enough
    /// to move the bar at the next step.
    /// </summary>
    private float _progress;
    private string _status = "Starting";

    public PreloaderWindowTests()
    {
        _manager = WindowsManager.Instance;
        _manager.AddWindowTemplates(new[] { PreloaderWindowTemplate.Create() });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Shows_the_title_and_follows_the_boot_progress()
    {
        Open();
        _host.StepSeconds(0.5);
        Assert.True(_manager.IsOpened<PreloaderWindow>());
        Assert.Contains(Draw(), c => c.Text == "Merge Park");
        Assert.Equal(0f, FillWidth());

        _progress = 0.5f;
        _status = "Loading Main";
        _host.Step();

        var window = _manager.SceneObject.GetComponentInChildren<PreloaderWindow>()!;
        Assert.Equal(0.5f, window.Progress);
        Assert.Contains(Draw(), c => c.Text == "Loading Main");
        // The fill's parent is the whole bar, so the ratio of their drawn widths is the share
        // filled: half, to three decimals, whatever the size of the screen.
        var bar = window.ProgressFill!.SceneObject.Parent!.Rect!;
        Assert.Equal(0.5f, FillWidth() / Screen(bar.Owner).Width, 3);

        // Out of range on purpose: the window limits what the callback returns, so 7 is reported
        // as 1.
        _progress = 7f;
        _host.Step();
        Assert.Equal(1f, window.Progress);
    }

    [Fact]
    public void Back_key_does_not_close_it_and_the_boot_does()
    {
        Open();
        _host.StepSeconds(0.5);

        // The manager's Close must still work on a window that ignores the back key, or the boot
        // could not get rid of it.
        _host.PressBack();
        _host.Step();
        Assert.True(_manager.IsOpened<PreloaderWindow>());

        _manager.Close<PreloaderWindow>();
        _host.StepSeconds(0.5);
        Assert.False(_manager.HasAnyCurrentWindow);
        // The draw list is checked too, so that a window counted as closed but still drawn would
        // fail.
        Assert.DoesNotContain(Draw(), c => c.Text == "Merge Park");
    }

    [Fact]
    public void Boot_opens_it_follows_the_steps_and_closes_it_once_main_is_shown()
    {
        // Set ahead of the boot, which loads the game's resources from this folder.
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        var states = new List<string>();
        WindowsManager.WindowStateChangedEvent += (type, state) =>
        {
            if (type == typeof(PreloaderWindow))
            {
                states.Add(state.ToString());
            }
        };
        // Scene changes go into the same list as the window's states, so one comparison below
        // checks the order between the two.
        EventsController.Subscribe<SceneEvents.SceneChangedEvent>(this, e => states.Add("shown " + e.scene));

        Consent.AnsweredBefore();
        _host.Boot(new MergeParkGame());
        _host.Step();
        Assert.True(_manager.IsOpened<PreloaderWindow>());
        var window = _manager.SceneObject.GetComponentInChildren<PreloaderWindow>()!;
        // Kept now because the window goes on following the boot: read after the next 60 frames,
        // it would be 1. A value of at most 0.99 shows that the window opened before the boot was
        // done.
        var progressWhenOpened = window.Progress;
        _host.StepFrames(60);

        Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);
        Assert.InRange(progressWhenOpened, 0f, 0.99f);
        Assert.Equal(1f, window.Progress);

        // The preloader announces the park when its window has closed, then the scene loader ends its change.
        Assert.Equal(new[] { "Opening", "Opened", "Closing", "Closed", "shown Main", "shown Main" }, states);
    }

    private void Open() =>
        _manager.Open<PreloaderWindow, PreloaderWindowSetup>(new PreloaderWindowSetup("Merge Park", () => _progress, () => _status));

    private float FillWidth()
    {
        var window = _manager.SceneObject.GetComponentInChildren<PreloaderWindow>()!;
        return Screen(window.ProgressFill!.SceneObject).Width;
    }

    // Where the frame draws an object's image, found by the image's colour and order in the draw list.
    private RectangleF Screen(SceneObject node)
    {
        // Alpha is set to 1 on both sides, so a window in the middle of a fade still matches. Last
        // takes the match drawn on top, and throws if there is none, so even an empty fill has to
        // appear in the list, with width 0.
        var image = node.GetComponent<Image>()!;
        var command = Draw().Last(c => c.Kind == DrawCommandKind.Sprite && c.Color with { A = 1 } == image.Color with { A = 1 });
        return command.Destination;
    }

    private List<DrawCommand> Draw() => _host.LastDrawList.Commands.ToList();
}
