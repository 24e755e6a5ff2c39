/*
 * Collects window templates through chained With calls; Start then builds a manager from them, and
 * Live finds an open window below that manager. With has to be called before Start, which takes
 * its list of templates at that moment. From construction until Dispose, OnLog gathers the first
 * line of each log message for the tests to check.
 */
using Dravo.Windows;
using GameEngine;

namespace Framework.Tests.Windows;

/// <summary>A fresh engine with a windows manager built as the game builds it, and the manager's log lines.</summary>
public sealed class WindowFixture : IDisposable
{
    private readonly List<BaseWindow> _templates = new();

    /// <summary>
    /// Property initialisers run before this body, so the host already exists here and messages
    /// logged while it was created are not in Lines.
    /// </summary>
    public WindowFixture()
    {
        EngineLog.MessageReceived += OnLog;
    }

    public HeadlessHost Host { get; } = new();

    public List<string> Lines { get; } = new();

    public List<string> Errors { get; } = new();

    /// <summary>Info lines of the manager, without the location suffix.</summary>
    public List<string> ManagerLines => Lines.Where(l => l.StartsWith("[WindowsManager] ", StringComparison.Ordinal)).Select(l => l["[WindowsManager] ".Length..]).ToList();

    /// <summary>
    /// Static, so a test can build a template and instantiate it without a manager. Window, canvas
    /// and controller sit on the same object, where the window finds its controller.
    /// </summary>
    public static TWindow Template<TWindow, TController>(float importance = 0, bool blockEscape = false)
        where TWindow : BaseWindow, new()
        where TController : WindowController, new()
    {
        var root = SceneObject.CreateTemplate(typeof(TWindow).Name, isUi: true);
        root.AddComponent<Canvas>();
        var window = root.AddComponent<TWindow>();
        window.Importance = importance;
        root.AddComponent<TController>().IsBlockEscape = blockEscape;
        return window;
    }

    /// <summary>
    /// For tests that do not care about presentation: transitions end inside their call.
    /// </summary>
    public WindowFixture With<TWindow>(float importance = 0, bool blockEscape = false)
        where TWindow : BaseWindow, new() => With<TWindow, InstantController>(importance, blockEscape);

    public WindowFixture With<TWindow, TController>(float importance = 0, bool blockEscape = false)
        where TWindow : BaseWindow, new()
        where TController : WindowController, new()
    {
        _templates.Add(Template<TWindow, TController>(importance, blockEscape));
        return this;
    }

    /// <summary>Creates the manager from a template holding a canvas and the registered window templates.</summary>
    public WindowsManager Start(string sortingLayer = "Default", int layer = 5)
    {
        var template = SceneObject.CreateTemplate("WindowsManager", isUi: true);
        template.Layer = layer;
        template.AddComponent<Canvas>().SortingLayer = sortingLayer;
        // Hands over a copy, so a later With call does not change the list the manager holds.
        template.AddComponent<WindowsManager>().WindowTemplates = new List<BaseWindow>(_templates);
        return SceneObject.Instantiate(template).GetComponent<WindowsManager>()!;
    }

    /// <summary>
    /// Takes the last match among the children; with no such window, Last throws instead of
    /// returning null.
    /// </summary>
    public static TWindow Live<TWindow>(WindowsManager manager)
        where TWindow : BaseWindow => manager.SceneObject.GetComponentsInChildren<TWindow>().Last();

    public void Dispose()
    {
        // The event is static and would keep this fixture receiving lines from later tests.
        // Unsubscribing first also leaves out what the host logs while it is disposed.
        EngineLog.MessageReceived -= OnLog;
        Host.Dispose();
    }

    private void OnLog(string message, string stackTrace, LogLevel level)
    {
        // Cuts off what follows the first line break, so tests can compare the bare message.
        var line = message.Split('\n')[0];
        Lines.Add(line);
        if (level == LogLevel.Error)
        {
            Errors.Add(line);
        }
    }
}
