/*
 * Runs the start-up check as a chain: Initialize copies the registered controllers into a pending
 * list, CheckNextPending works on its head, and FinishCheck removes that one and calls
 * CheckNextPending again until the list is empty and InitializeDoneEvent is raised. Controllers
 * have to be registered before Initialize, because later ones are not in the copy. Successful
 * logins, silent or manual, end in AddLoggedIn, whose list LoginPlatform and LogoutPlatform test
 * before they do anything.
 */
using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Tools.Singleton;
using GameEngine;

namespace Dravo.Authentication;

/// <summary>
/// Keeps one controller per social platform: signs in again at start with every platform the player used before
/// (silently), and logs platforms in and out for the settings window's buttons. A silent sign-in that does not
/// report within <see cref="SilentLoginTimeoutSeconds"/> no longer holds up the start; should it succeed later, it
/// counts as a manual login.
/// </summary>
public sealed class AuthenticationManager : Singleton<AuthenticationManager>
{
    public const float SilentLoginTimeoutSeconds = 15f;

    private readonly List<AuthenticationPlatform> _loggedInPlatforms = new();
    /// <summary>
    /// Insertion order matters: it is the order in which the start-up check goes through the
    /// platforms.
    /// </summary>
    private readonly OrderedDictionary<AuthenticationPlatform, AuthenticationController> _registeredControllersByPlatform = new();
    private readonly List<AuthenticationController> _pendingControllers = new();

    private AuthenticationManager()
    {
    }

    public event Action? InitializeDoneEvent;

    /// <summary>
    /// Raised for manual logins and for silent ones that succeed after the time-out; a silent login
    /// in time only changes the list.
    /// </summary>
    public event Action<AuthenticationPlatform>? NewPlatformLoggedInEvent;

    public event Action<AuthenticationPlatform>? PlatformLoggedOutEvent;

    public event Action<string>? PlatformLogoutWithErrorEvent;

    public IReadOnlyList<AuthenticationPlatform> LoggedInPlatforms => _loggedInPlatforms;

    public int LoggedInPlatformsCount => _loggedInPlatforms.Count;

    public void RegisterAuthenticationController(AuthenticationController controller)
    {
        // The first controller of a platform stays; a second one is logged and dropped.
        if (!_registeredControllersByPlatform.TryAdd(controller.Platform, controller))
        {
            Log.Error(this, string.Format("Controller for type {0} already registered", controller.Platform));
        }
    }

    public AuthenticationController GetControllerByPlatform(AuthenticationPlatform platform) =>
        _registeredControllersByPlatform.TryGetValue(platform, out var controller)
            ? controller
            : throw new InvalidOperationException(string.Format("No registered social controller for type {0}", platform));

    /// <summary>The start-up sign-ins, one platform after the other; ends with <see cref="InitializeDoneEvent"/>.</summary>
    public void Initialize()
    {
        if (_registeredControllersByPlatform.Count == 0)
        {
            Log.Error(this, "No registered controllers");
            // Raised even with nothing to check, so that a start-up waiting for it goes on.
            InitializeDoneEvent?.Invoke();
            return;
        }

        _pendingControllers.Clear();
        _pendingControllers.AddRange(_registeredControllersByPlatform.Values);
        CheckNextPending();
    }

    public void LoginPlatform(AuthenticationPlatform platform)
    {
        if (_loggedInPlatforms.Contains(platform))
        {
            return;
        }

        // Throws when the platform has no controller. A failed login changes no list and raises no
        // event here.
        GetControllerByPlatform(platform).ManualLogin(success =>
        {
            if (success)
            {
                AddLoggedIn(platform, announce: true);
            }
        });
    }

    public void LogoutPlatform(AuthenticationPlatform platform)
    {
        // The platform leaves the list before its controller has answered, so a second call
        // meanwhile returns here; the event waits for the controller's report.
        if (!_loggedInPlatforms.Remove(platform))
        {
            return;
        }

        GetControllerByPlatform(platform).Logout(() => PlatformLoggedOutEvent?.Invoke(platform));
    }

    public void ForceLogoutPlatformWithError(AuthenticationPlatform platform, string? error)
    {
        // Does nothing for a platform that is not in the list, yet the error event below is still
        // raised.
        LogoutPlatform(platform);
        PlatformLogoutWithErrorEvent?.Invoke(error ?? string.Empty);
    }

    private void CheckNextPending()
    {
        if (_pendingControllers.Count == 0)
        {
            InitializeDoneEvent?.Invoke();
            return;
        }

        var controller = _pendingControllers[0];
        if (!controller.ShouldLogin || controller.IsLoggedIn)
        {
            FinishCheck(controller);
            return;
        }

        // Both flags are shared by the login callback and the timer. Whichever comes first sets
        // finished and moves the chain on; the other must not do so again.
        var finished = false;
        var timedOut = false;
        RoutineHandle? timeout = null;
        controller.Login(success =>
        {
            if (success)
            {
                // A late success is a login the player is waiting for: it goes on as a manual one would.
                AddLoggedIn(controller.Platform, announce: timedOut);
            }

            // After a time-out the chain has already moved on. A second FinishCheck would start
            // the next platform's check twice or raise InitializeDoneEvent again.
            if (!finished)
            {
                finished = true;
                RoutineHost.Stop(timeout);
                FinishCheck(controller);
            }
        });
        // A controller may answer inside Login, as Facebook's does when its SDK already holds a
        // user. The following checks have then run already, and a timer would have nothing to wait
        // for.
        if (finished)
        {
            return;
        }

        timeout = RoutineHost.WaitForSecondsRealtime(SilentLoginTimeoutSeconds, () =>
        {
            if (finished)
            {
                return;
            }

            finished = true;
            // Read by the login callback: a success at 20 s, after the limit of 15 s, is
            // announced, while one at 5 s is not.
            timedOut = true;
            Log.Warning(this, string.Format("{0} did not answer the sign-in within {1} s", controller.Platform, SilentLoginTimeoutSeconds));
            FinishCheck(controller);
        });
    }

    private void FinishCheck(AuthenticationController controller)
    {
        _pendingControllers.Remove(controller);
        CheckNextPending();
    }

    private void AddLoggedIn(AuthenticationPlatform platform, bool announce)
    {
        if (!_loggedInPlatforms.Contains(platform))
        {
            _loggedInPlatforms.Add(platform);
        }

        if (announce)
        {
            NewPlatformLoggedInEvent?.Invoke(platform);
        }
    }
}
