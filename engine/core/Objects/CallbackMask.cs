/*
 * Finds by reflection which callbacks a component type overrides and caches the three flags per
 * type, so reflection runs once for each type.
 */
using System.Reflection;

namespace GameEngine;

/// <summary>Which per-frame callbacks a component type overrides, so the loop only visits components that need it.</summary>
internal readonly record struct CallbackMask(bool Frame, bool FixedStep, bool Application)
{
    [ProcessWide("facts about types, the same for every run")]
    private static readonly Dictionary<Type, CallbackMask> Cache = new();

    public static CallbackMask Of(Type type)
    {
        // Engines on different threads share this cache, and a Dictionary must not be read while
        // another thread writes, so lookups lock too.
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var mask))
            {
                mask = new CallbackMask(
                    Overrides(type, "OnFrame"),
                    Overrides(type, "OnFixedStep"),
                    Overrides(type, "OnFocusChanged") || Overrides(type, "OnPauseChanged") || Overrides(type, "OnQuit"));
                Cache[type] = mask;
            }

            return mask;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // An override inherited from an intermediate class counts; a method that hides the name
        // with "new" is its own base definition and does not.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
