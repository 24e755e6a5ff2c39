using System.Runtime.CompilerServices;
using GameEngine;

namespace Balancy.DataEditor;

/// <summary>The content model's one reset of its process-wide state, run when a host starts a new engine run.</summary>
public static class ConfigModelStatics
{
    public static void Reset() => ConfigRegistry.Current = ConfigRegistry.Empty;

#pragma warning disable CA2255 // The reset must be known to every host before the model's first use, whoever loads it.
    [ModuleInitializer]
    internal static void Register() => ProcessState.RegisterReset(Reset);
#pragma warning restore CA2255
}
