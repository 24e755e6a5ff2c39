using System.Runtime.CompilerServices;
using GameEngine;

namespace Dravo.MergeEngine;

/// <summary>The merge engine's one reset of its process-wide state, run when a host starts a new engine run.</summary>
public static class MergeEngineStatics
{
    public static void Reset()
    {
        MergeEngineServices.ResetStatics();
        ItemInfo.ResetStatics();
    }

#pragma warning disable CA2255 // The reset must be known to every host before the merge engine's first use, whoever loads it.
    [ModuleInitializer]
    internal static void Register() => ProcessState.RegisterReset(Reset);
#pragma warning restore CA2255
}
