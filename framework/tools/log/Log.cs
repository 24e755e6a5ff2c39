using Dravo.Tools.Utils;
using GameEngine;

namespace Dravo.Tools.Log;

/// <summary>
/// The system's one logger. A line reads "[" + sender name + "] " + message; an object sender is named by its
/// concrete class's simple name, and scene components and settings assets add where they live.
/// The crash reporter reads these lines, so their form is part of the external behaviour.
/// </summary>
public static class Log
{
    public static void Info(object sender, string message) => EngineLog.Info(ObjectLine(sender, message));

    public static void Info(Type senderType, string message) => EngineLog.Info(Line(SimpleName(senderType), message));

    public static void Info(string senderName, string message) => EngineLog.Info(Line(senderName, message));

    public static void Warning(object sender, string message) => EngineLog.Warning(ObjectLine(sender, message));

    public static void Warning(Type senderType, string message) => EngineLog.Warning(Line(SimpleName(senderType), message));

    public static void Warning(string senderName, string message) => EngineLog.Warning(Line(senderName, message));

    public static void Error(object sender, string message) => EngineLog.Error(ObjectLine(sender, message));

    public static void Error(Type senderType, string message) => EngineLog.Error(Line(SimpleName(senderType), message));

    public static void Error(string senderName, string message) => EngineLog.Error(Line(senderName, message));

    /// <summary>Adds a describer for senders derived from T. A second describer for the same T is refused.</summary>
    public static void RegisterSenderDescriber<T>(DescribeDelegate<T> describer)
    {
        var table = Describers();
        if (table.Exists(entry => entry.Key == typeof(T)))
        {
            throw new ArgumentException($"A describer for {typeof(T).Name} is already registered.", nameof(describer));
        }

        Add(table, describer);
    }

    /// <summary>The simple name of a type: no namespace, no enclosing class, no generic arity.</summary>
    internal static string SimpleName(Type type)
    {
        var name = type.Name;
        var tick = name.IndexOf('`');
        return tick < 0 ? name : name[..tick];
    }

    private static string Line(string senderName, string message) => "[" + senderName + "] " + message;

    private static string ObjectLine(object sender, string message)
    {
        ArgumentNullException.ThrowIfNull(sender);
        var table = Describers();
        var senderType = sender.GetType();
        foreach (var (baseType, describe) in table)
        {
            if (baseType != senderType && baseType.IsAssignableFrom(senderType))
            {
                message += describe(sender);
                break;
            }
        }

        return Line(SimpleName(senderType), message);
    }

    /// <summary>The run's describers, the built-in ones first; a line logged with no run (console only) gets the built-in ones.</summary>
    private static List<KeyValuePair<Type, Func<object, string>>> Describers()
    {
        var run = RunSlots.Current is null ? null : FrameworkRun.Current;
        if (run?.LogDescribers is { } table)
        {
            return table;
        }

        table = new List<KeyValuePair<Type, Func<object, string>>>();
        if (run is not null)
        {
            run.LogDescribers = table;
        }

        Add<Component>(table, DescribeComponent);
        Add<SettingsAsset>(table, asset => "\nat " + asset.Name);
        return table;
    }

    private static void Add<T>(List<KeyValuePair<Type, Func<object, string>>> table, DescribeDelegate<T> describer) =>
        table.Add(new KeyValuePair<Type, Func<object, string>>(typeof(T), sender => describer((T)sender)));

    private static string DescribeComponent(Component component)
    {
        var scenePath = component.SceneObject.Scene?.Path ?? string.Empty;
        var scenePart = scenePath.Length == 0 ? string.Empty : scenePath + "/";
        return "\nat " + scenePart + TransformUtils.GetPath(component.SceneObject);
    }
}
