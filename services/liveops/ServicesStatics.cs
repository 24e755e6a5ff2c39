using System.Runtime.CompilerServices;
using GameEngine;

namespace Services.LiveOps;

/// <summary>The services' one reset of their process-wide state, run when a host starts a new engine run.</summary>
public static class ServicesStatics
{
    public static void Reset() => LiveOpsService.ResetStatics();

#pragma warning disable CA2255 // The reset must be known to every host before the services' first use, whoever loads them.
    [ModuleInitializer]
    internal static void Register() => ProcessState.RegisterReset(Reset);
#pragma warning restore CA2255
}
