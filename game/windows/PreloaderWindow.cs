using System.Numerics;
using Dravo.Windows;
using GameEngine;

namespace Game.Scripts.Windows;

/// <summary>
/// Shown while the game boots: the title, a progress bar that follows the boot's progress every frame, and a
/// status line. It blocks the back key; the boot closes it when the park is shown.
/// </summary>
public sealed class PreloaderWindow : Window<PreloaderWindowSetup>
{
    private PreloaderWindowSetup? _setup;

    public Text? TitleText { get; set; }

    public Text? StatusText { get; set; }

    /// <summary>The bar's filled part; its right anchor is the progress.</summary>
    public Image? ProgressFill { get; set; }

    /// <summary>The progress the bar shows now, 0 to 1.</summary>
    public float Progress { get; private set; }

    public override void Setup(PreloaderWindowSetup setup)
    {
        _setup = setup ?? throw new ArgumentNullException(nameof(setup));
        if (TitleText is not null)
        {
            TitleText.Value = setup.Title;
        }

        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (_setup is null)
        {
            return;
        }

        var value = _setup.Progress();
        Progress = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (ProgressFill?.SceneObject.Rect is { } fill)
        {
            fill.AnchorMax = new Vector2(Progress, fill.AnchorMax.Y);
        }

        if (StatusText is not null && _setup.Status is { } status)
        {
            StatusText.Value = status() ?? string.Empty;
        }
    }
}
