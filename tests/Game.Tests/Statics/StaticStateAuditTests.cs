using System.Collections;
using System.Linq.Expressions;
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
/// Every mutable static field must start over when a host starts (the assemblies' resets run by
/// <see cref="ProcessState"/>), or say that it is deliberately process-wide; the engine keeps all its state on its
/// engine object. The audit spoils each field, runs the resets, and expects the spoilt value to be gone (a collection
/// back to its fresh size).
/// </summary>
public sealed class StaticStateAuditTests
{
    private static readonly Assembly[] Audited =
    {
        typeof(Engine).Assembly,
        typeof(GameEngine.Raylib.WindowHost).Assembly,
        typeof(FrameworkStatics).Assembly,
        typeof(ConfigRegistry).Assembly,
        typeof(MergeEngineEvents).Assembly,
        typeof(LiveOpsService).Assembly,
        typeof(MergeParkGame).Assembly,
    };

    [Fact]
    public void Every_mutable_static_field_is_reset_when_a_host_starts_or_marked_process_wide()
    {
        var fields = Audited.SelectMany(MutableStaticFields).Where(f => !IsMarkedProcessWide(f)).ToList();
        Assert.NotEmpty(fields);
        ProcessState.ResetAll();
        var fresh = fields.ToDictionary(f => f, Read);

        var unspoilable = new List<string>();
        var spoilt = new Dictionary<FieldInfo, object?>();
        foreach (var field in fields)
        {
            if (TrySpoil(field))
            {
                spoilt[field] = field.GetValue(null);
            }
            else
            {
                unspoilable.Add(Name(field));
            }
        }

        ProcessState.ResetAll();
        var kept = spoilt.Keys.Where(f => IsMutableCollection(f.GetValue(null)) ? !Equals(fresh[f], Read(f)) : IsSame(spoilt[f], f.GetValue(null)))
            .Select(Name).ToList();

        Assert.True(unspoilable.Count == 0, "The audit cannot change these fields; give them a type it can, or mark them [ProcessWide]:\n" + string.Join("\n", unspoilable));
        Assert.True(kept.Count == 0, "Not reset when a host starts; reset them in their assembly's reset, or mark them [ProcessWide]:\n" + string.Join("\n", kept));
    }

    private static IEnumerable<FieldInfo> MutableStaticFields(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) || type.IsEnum || type.IsInterface)
            {
                continue;
            }

            var closed = type.IsGenericTypeDefinition ? CloseOverASubclass(type) : type;
            if (closed is null)
            {
                continue;
            }

            foreach (var field in closed.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral)
                {
                    continue;
                }

                if (!field.IsInitOnly || IsMutableCollection(field.GetValue(null)))
                {
                    yield return field;
                }
            }
        }
    }

    /// <summary>A generic type as some type of the audited assemblies uses it, so its statics can be read.</summary>
    private static Type? CloseOverASubclass(Type definition)
    {
        foreach (var type in Audited.SelectMany(a => a.GetTypes()))
        {
            for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
            {
                if (baseType.IsGenericType && !baseType.ContainsGenericParameters && baseType.GetGenericTypeDefinition() == definition)
                {
                    return baseType;
                }
            }
        }

        return null;
    }

    private static bool IsMutableCollection(object? value) =>
        value is not null && !value.GetType().IsArray && CollectionInterface(value.GetType()) is { } collection
        && !(bool)collection.GetProperty("IsReadOnly")!.GetValue(value)!;

    private static Type? CollectionInterface(Type type) =>
        type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));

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

    private static bool IsSame(object? spoilt, object? now) =>
        spoilt is null ? now is null : spoilt.GetType().IsValueType || spoilt is string ? spoilt.Equals(now) : ReferenceEquals(spoilt, now);

    private static object? Read(FieldInfo field)
    {
        var value = field.GetValue(null);
        return IsMutableCollection(value) ? ((IEnumerable)value!).Cast<object?>().Count() : value;
    }

    private static bool TrySpoil(FieldInfo field)
    {
        var value = field.GetValue(null);
        if (IsMutableCollection(value))
        {
            var elementType = CollectionInterface(value!.GetType())!.GetGenericArguments()[0];
            var element = Sample(elementType);
            if (element is null && elementType.IsValueType)
            {
                return false;
            }

            typeof(ICollection<>).MakeGenericType(elementType).GetMethod("Add")!.Invoke(value, new[] { element });
            return true;
        }

        var other = Different(field.FieldType, value);
        if (other is null && value is null)
        {
            return false;
        }

        field.SetValue(null, other);
        return true;
    }

    private static object? Different(Type type, object? value) => value switch
    {
        bool flag => !flag,
        int number => number + 1,
        long number => number + 1,
        float number => number + 1,
        double number => number + 1,
        string text => text + "-spoilt",
        Enum => Enum.ToObject(type, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) + 1),
        null => Sample(type),
        _ when type.IsValueType => null,
        _ => null,
    };

    /// <summary>Some value of a type, or null when the audit cannot make one.</summary>
    private static object? Sample(Type type)
    {
        if (type == typeof(string))
        {
            return "spoilt";
        }

        if (type == typeof(Type))
        {
            return typeof(StaticStateAuditTests);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
        {
            var arguments = type.GetGenericArguments();
            return Activator.CreateInstance(type, Sample(arguments[0]), Sample(arguments[1]));
        }

        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }

        if (type.IsValueType)
        {
            return Activator.CreateInstance(type);
        }

        if (type.IsInterface)
        {
            return DispatchProxy.Create(type, typeof(AnyCall));
        }

        return type.IsAbstract ? null : RuntimeHelpers.GetUninitializedObject(type);
    }

    private static string Name(FieldInfo field) => $"{field.DeclaringType}.{field.Name}";

    /// <summary>Stands for any interface: every call does nothing.</summary>
    public class AnyCall : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
    }
}
