using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>What the preloader window shows: a title, and where it reads the boot's progress (0 to 1) and status line.</summary>
public sealed class PreloaderWindowSetup : WindowSetup
{
    public PreloaderWindowSetup(string title, Func<float> progress, Func<string>? status = null)
    {
        Title = title ?? string.Empty;
        Progress = progress ?? throw new ArgumentNullException(nameof(progress));
        Status = status;
    }

    public string Title { get; }

    public Func<float> Progress { get; }

    public Func<string>? Status { get; }
}
