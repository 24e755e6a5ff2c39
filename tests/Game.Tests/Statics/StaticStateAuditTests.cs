using System.Reflection;
using System.Runtime.CompilerServices;
using Balancy.DataEditor;
using Dravo.MergeEngine;
using Dravo.Tools;
using Game.Scripts.Startup;
using GameEngine;
using Services.LiveOps;

namespace Game.Tests.Statics;

/// <summary>
/// A run's state lives on its engine (<see cref="RunSlots"/> and the run objects there), so tests can run side by
/// side and a new host starts fresh. A mutable static field would be shared by every run of the process: only one
/// that says why it may be (<see cref="ProcessWideAttribute"/>) is allowed.
/// </summary>
public sealed class StaticStateAuditTests
{
    private static readonly Assembly[] Audited =
    {
        typeof(Engine).Assembly,
        typeof(GameEngine.Raylib.WindowHost).Assembly,
        typeof(FrameworkRun).Assembly,
        typeof(ConfigRegistry).Assembly,
        typeof(MergeEngineEvents).Assembly,
        typeof(LiveOpsService).Assembly,
        typeof(MergeParkGame).Assembly,
    };

    [Fact]
    public void No_mutable_static_field_outside_process_wide_ones()
    {
        var fields = Audited.SelectMany(MutableStaticFields).Where(f => !IsMarkedProcessWide(f)).Select(Name).ToList();

        Assert.True(fields.Count == 0, "Mutable static state outside a run; keep it on the assembly's run object, or mark it [ProcessWide(\"why\")]:\n" + string.Join("\n", fields));
    }

    private static IEnumerable<FieldInfo> MutableStaticFields(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            // The compiler's own types (lambda caches, fixed data) are not state.
            if (type.IsEnum || type.IsInterface || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            {
                continue;
            }

            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || (field.IsInitOnly && !IsMutableContainer(field.FieldType)))
                {
                    continue;
                }

                yield return field;
            }
        }
    }

    /// <summary>A read-only field of a collection type still holds state that changes (a fixed table is an array or a read-only type).</summary>
    private static bool IsMutableContainer(Type type) =>
        !type.IsArray && (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ICollection<>)
            || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)))
        && !type.Name.StartsWith("Frozen", StringComparison.Ordinal) && !type.Name.StartsWith("Immutable", StringComparison.Ordinal)
        && !type.Name.StartsWith("ReadOnly", StringComparison.Ordinal);

    private static bool IsMarkedProcessWide(FieldInfo field)
    {
        if (field.IsDefined(typeof(ProcessWideAttribute), inherit: false))
        {
            return true;
        }

        // An auto-property's or an event's backing field carries the attribute on the member.
        var member = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        return field.DeclaringType!.GetMember(member, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(m => m != field && m.IsDefined(typeof(ProcessWideAttribute), inherit: false));
    }

    private static string Name(FieldInfo field) => $"{field.DeclaringType}.{field.Name}";
}
