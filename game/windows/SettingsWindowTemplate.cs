using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the settings window's template: a panel over a dimmed screen with the music and sounds switches, the rows that open the notifications and the languages, and a close button.</summary>
public static class SettingsWindowTemplate
{
    private static readonly Color Dark = Palette.Ink;

    public static SettingsWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<SettingsWindow>(new Vector2(440, 640), out var panel);

        var header = Box(panel, "Header", new Vector2(0, 0), new Vector2(1, 0.14f), Palette.Leaf);
        Label(header, "Title", Vector2.Zero, Vector2.One, texts.Localize("UI/Settings"), Palette.WindowTitle, TextAlignment.Center);
        window.CheatsEnabler = header.AddComponent<CheatsEnabler>();
        window.CheatsEnabler.Button = header.AddComponent<Button>();

        window.MusicSwitch = Switch(panel, "Music", 0.18f, texts.Localize("UI/Music"), texts);
        window.SoundsSwitch = Switch(panel, "Sounds", 0.33f, texts.Localize("UI/Sounds"), texts);
        (window.NotificationsButton, window.NotificationsText) = NavigationRow(panel, "Notifications", 0.48f, texts.Localize("UI/Notifications"));
        (window.LanguageButton, window.LanguageText) = NavigationRow(panel, "Language", 0.63f, texts.Localize("UI/Language"));

        var close = Box(panel, "Close", new Vector2(0.25f, 0.82f), new Vector2(0.75f, 0.94f), Dark);
        window.CloseButton = close.AddComponent<Button>();
        Label(close, "Label", Vector2.Zero, Vector2.One, texts.Localize("UI/Close"), 30, Color.White, TextAlignment.Center);
        return window;
    }

    /// <summary>A row that opens another window: its name, what is set now and an arrow.</summary>
    private static (Button Button, Text Value) NavigationRow(SceneObject panel, string name, float top, string label)
    {
        var row = Box(panel, name, new Vector2(0.08f, top), new Vector2(0.92f, top + 0.12f), Palette.Card);
        Label(row, "Label", new Vector2(0.06f, 0), new Vector2(0.6f, 1), label, 30, Dark, TextAlignment.Left);
        var value = Label(row, "Value", new Vector2(0.56f, 0), new Vector2(0.88f, 1), string.Empty, 26, Dark, TextAlignment.Right);
        Label(row, "Arrow", new Vector2(0.88f, 0), new Vector2(0.98f, 1), "\u203A", 36, Dark, TextAlignment.Center);
        return (row.AddComponent<Button>(), value);
    }

    /// <summary>An on/off row of a settings panel: the whole row is the switch.</summary>
    internal static SettingsSwitch Switch(SceneObject panel, string name, float top, string label, LiveOpsService texts)
    {
        var row = Box(panel, name, new Vector2(0.08f, top), new Vector2(0.92f, top + 0.12f), Palette.Card);
        var toggle = row.AddComponent<SettingsSwitch>();
        toggle.Button = row.AddComponent<Button>();
        toggle.OnText = texts.Localize("UI/On");
        toggle.OffText = texts.Localize("UI/Off");
        Label(row, "Label", new Vector2(0.06f, 0), new Vector2(0.6f, 1), label, 32, Dark, TextAlignment.Left);
        var pill = Box(row, "State", new Vector2(0.64f, 0.18f), new Vector2(0.96f, 0.82f), Color.White);
        toggle.StatePill = pill.GetComponent<Image>();
        toggle.StateText = Label(pill, "Text", Vector2.Zero, Vector2.One, string.Empty, 28, Color.White, TextAlignment.Center);
        return toggle;
    }
}
