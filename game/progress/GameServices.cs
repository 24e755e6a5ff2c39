using Game.Scripts.Park;
using Game.Scripts.Windows;

namespace Game.Scripts.Progress;

/// <summary>The game's own services, for components to find: the input blocker, the park controller, the park's visual sequence and the gate of the pop-up queue.</summary>
public static class GameServices
{
    public static InteractiveBlocker InteractiveBlocker { get; private set; } = new();

    /// <summary>The park element levels; made at start-up once the merge engine runs.</summary>
    public static ParkController? Park { get; set; }

    /// <summary>The task visual sequence of the park scene while that scene is loaded.</summary>
    public static TaskVisualSequence? TaskVisualSequence { get; set; }

    /// <summary>Opens and closes the pop-up queue; made with the window openers.</summary>
    public static WindowQueueGate? WindowQueueGate { get; set; }

    /// <summary>The player's ad content ("AdContent" section); made with the game's services.</summary>
    public static AdContentManager? AdContent { get; set; }

    /// <summary>A new engine run starts without the services of the previous one.</summary>
    public static void ResetStatics()
    {
        InteractiveBlocker = new InteractiveBlocker();
        Park = null;
        TaskVisualSequence = null;
        WindowQueueGate = null;
        AdContent = null;
    }
}
