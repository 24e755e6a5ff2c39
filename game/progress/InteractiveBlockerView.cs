/*
 * Turns the blocker's two events into an active or inactive full-screen shield. Create builds the
 * objects, then calls Follow, which moves the subscriptions to the given blocker and ends in
 * Refresh, so the shield is right at once even when input is already blocked. Destruction follows
 * null, which only unsubscribes and lowers the shield.
 */
using GameEngine;

namespace Game.Scripts.Progress;

/// <summary>
/// Takes every touch while the input blocker holds an owner: an invisible screen over everything, kept across
/// scene loads. Made once at start-up.
/// </summary>
public sealed class InteractiveBlockerView : Component
{
    public const int CanvasOrder = 2000;

    private SceneObject? _shield;
    private InteractiveBlocker? _blocker;

    public static InteractiveBlockerView Create()
    {
        var root = new SceneObject("Input Blocker", isUi: true);
        root.KeepAcrossSceneLoads();
        root.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        var view = root.AddComponent<InteractiveBlockerView>();
        view._shield = new SceneObject("Shield", root, isUi: true);
        view._shield.Rect!.Stretch();
        view._shield.AddComponent<Image>().Color = Color.Clear;
        // Comes after the shield is made: the Refresh inside would skip a null shield.
        view.Follow(GameServices.InteractiveBlocker);
        return view;
    }

    public bool IsShieldUp => _shield is { ActiveSelf: true };

    protected override void OnDestroyed() => Follow(null);

    private void Follow(InteractiveBlocker? blocker)
    {
        if (_blocker is not null)
        {
            _blocker.BlockedEvent -= Refresh;
            _blocker.UnblockedEvent -= Refresh;
        }

        _blocker = blocker;
        if (blocker is not null)
        {
            blocker.BlockedEvent += Refresh;
            blocker.UnblockedEvent += Refresh;
        }

        Refresh();
    }

    /// <summary>
    /// Reads the blocker's present state; no blocker counts as not blocked.
    /// </summary>
    private void Refresh() => _shield?.SetActive(_blocker is { IsBlocked: true });
}
