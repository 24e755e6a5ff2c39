using System.Runtime.CompilerServices;
using Game.Scripts.Progress;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>The game's one reset of its process-wide state, run when a host starts a new engine run.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        BootStatus.Text = BootStatus.Starting;
        GameServices.ResetStatics();
    }

#pragma warning disable CA2255 // The reset must be known to every host before the game's first use, whoever loads it.
    [ModuleInitializer]
    internal static void Register() => ProcessState.RegisterReset(Reset);
#pragma warning restore CA2255
}
