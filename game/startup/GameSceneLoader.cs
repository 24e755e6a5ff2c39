using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Windows;

namespace Game.Scripts.Startup;

/// <summary>
/// The game's scene changer: a change blocks the player's input, closes the windows and shows the splash window
/// between the scenes. The new scene loads once the splash is fully shown; when it is loaded the splash closes, and
/// once it has closed the input is free again and the change has ended. A change while the preloader window is open
/// (the boot's change to "Main") needs no splash: it loads at once and ends when the preloader closes its window.
/// </summary>
public sealed class GameSceneLoader : ScenesChanger
{
    private bool _isListening;
    private bool _isLoadingStarted;
    private bool _isSceneLoaded;

    public GameSceneLoader()
    {
        WindowsManager.Instance.AddWindowTemplates(new[] { SplashWindowTemplate.Create() });
    }

    protected override void OnLoadingStarted()
    {
        _isLoadingStarted = false;
        _isSceneLoaded = false;
        GameServices.InteractiveBlocker.Add(this);
        if (!_isListening)
        {
            _isListening = true;
            WindowsManager.WindowStateChangedEvent += OnWindowStateChanged;
        }

        var windows = WindowsManager.Instance;
        if (windows.GetCurrentState<PreloaderWindow>() != WindowState.Closed)
        {
            StartLoading();
            return;
        }

        windows.CloseAll();
        windows.Open<SplashWindow>();
    }

    protected override void OnSceneLoaded()
    {
        _isSceneLoaded = true;
        var windows = WindowsManager.Instance;
        if (windows.GetCurrentState<PreloaderWindow>() != WindowState.Closed)
        {
            return;
        }

        if (windows.GetCurrentState<SplashWindow>() != WindowState.Closed)
        {
            windows.Close<SplashWindow>();
        }
        else
        {
            Finish();
        }
    }

    private void StartLoading()
    {
        if (!_isLoadingStarted)
        {
            _isLoadingStarted = true;
            CallBaseLoadingStarted();
        }
    }

    private void OnWindowStateChanged(Type windowType, WindowState state)
    {
        if (windowType != typeof(SplashWindow) && windowType != typeof(PreloaderWindow))
        {
            return;
        }

        if (state == WindowState.Opened)
        {
            StartLoading();
        }
        else if (state == WindowState.Closed)
        {
            // Closed before it was fully shown, the splash no longer holds the load back.
            if (_isSceneLoaded)
            {
                Finish();
            }
            else
            {
                StartLoading();
            }
        }
    }

    private void Finish()
    {
        if (_isListening)
        {
            _isListening = false;
            WindowsManager.WindowStateChangedEvent -= OnWindowStateChanged;
        }

        GameServices.InteractiveBlocker.Remove(this);
        CallBaseSceneLoaded();
    }
}
