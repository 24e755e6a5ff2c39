/*
 * Lays out the settings panel from a row count, so its height depends on whether the cloud
 * services are active when Create runs. Create measures in units from the panel's top and divides
 * by the height to get anchors. Its local Next function hands out row places in call order, which
 * is therefore the order on screen. The row helpers return components that Create stores on the
 * window; SettingsWindow later subscribes to the switch, navigation and close buttons and fills in
 * the state texts.
 */
using System.Numerics;
using Dravo.Authentication;
using Dravo.MergeEngine.View;
using Game.Scripts.Startup;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>
/// Builds the settings window's template: a panel over a dimmed screen with the music and sounds switches, the rows
/// that open the notifications and the languages, the sign-in rows of both platforms and the cloud account's state
/// (only with the cloud services on), the support button and a close button.
/// </summary>
public static class SettingsWindowTemplate
{
    // Panel units: the header, then rows one step apart, then the bottom row with support and close.
    private const float HeaderHeight = 90;
    private const float FirstRowTop = 115;
    private const float RowStep = 96;
    /// <summary>
    /// Smaller than RowStep, which leaves 96 - 77 = 19 units between neighbouring rows.
    /// </summary>
    private const float RowHeight = 77;
    /// <summary>
    /// Comes on top of those 19 units, so the bottom buttons start 45 units below the last row.
    /// </summary>
    private const float BottomGap = 26;
    private const float BottomMargin = 38;
    private static readonly Color Dark = Palette.Ink;

    public static SettingsWindow Create()
    {
        var texts = LiveOpsService.Current;
        var cloud = CloudStartup.IsActive;
        // Two switches and two navigation rows make 4; two sign-in rows and the account line make
        // 7. This must match the number of Next calls below, or the last row overlaps the bottom
        // buttons or leaves a hole.
        var rows = cloud ? 7 : 4;
        var bottomTop = FirstRowTop + (rows * RowStep) + BottomGap;
        // Without cloud, 115 + 4 * 96 + 26 = 525 and the height is 640; with it, 813 and 928.
        var height = bottomTop + RowHeight + BottomMargin;
        var window = PanelWindowTemplate.Create<SettingsWindow>(new Vector2(440, height), out var panel);

        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, HeaderHeight / height), Palette.Leaf);
        Label(header, "Title", Vector2.Zero, Vector2.One, texts.Localize("UI/Settings"), Palette.WindowTitle, TextAlignment.Center);
        window.CheatsEnabler = header.AddComponent<CheatsEnabler>();
        window.CheatsEnabler.Button = header.AddComponent<Button>();

        var row = 0;
        (Vector2 Min, Vector2 Max) Next()
        {
            // Each call uses up a row: the first starts at 115, the third at 115 + 2 * 96 = 307.
            // Call it once per row and reuse the result, as the account line does.
            var top = FirstRowTop + (row++ * RowStep);
            return (new Vector2(0.08f, top / height), new Vector2(0.92f, (top + RowHeight) / height));
        }

        window.MusicSwitch = Switch(panel, "Music", Next(), texts.Localize("UI/Music"), texts);
        window.SoundsSwitch = Switch(panel, "Sounds", Next(), texts.Localize("UI/Sounds"), texts);
        (window.NotificationsButton, window.NotificationsText) = NavigationRow(panel, "Notifications", Next(), texts.Localize("UI/Notifications"));
        (window.LanguageButton, window.LanguageText) = NavigationRow(panel, "Language", Next(), texts.Localize("UI/Language"));
        // When skipped, SocialButtons stays empty and LinkedState null, and SettingsWindow then
        // leaves out its account subscriptions.
        if (cloud)
        {
            window.SocialButtons = new[]
            {
                Social(panel, "Facebook", AuthenticationPlatform.Facebook, Next(), texts),
                Social(panel, "Play Games", AuthenticationPlatform.PlayGames, Next(), texts),
            };
            var linked = Next();
            window.LinkedState = Label(panel, "Linked", linked.Min, linked.Max, string.Empty, 24, Dark, TextAlignment.Center);
            // Used as a format string: the localized text needs {0} where the linked methods'
            // names go.
            window.LinkedText = texts.Localize("UI/Linked");
            window.NotLinkedText = texts.Localize("UI/NotLinked");
        }

        var bottom = (Top: bottomTop / height, Bottom: (bottomTop + RowHeight) / height);
        var supportButton = TextButton(panel, "Support", new Vector2(0.08f, bottom.Top), new Vector2(0.54f, bottom.Bottom), Palette.Slate, texts.Localize("UI/Support"), 26);
        supportButton.SceneObject.AddComponent<SupportButton>().Button = supportButton;
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.58f, bottom.Top), new Vector2(0.92f, bottom.Bottom), Dark, texts.Localize("UI/Close"));
        return window;
    }

    /// <summary>An on/off row of a settings panel: the whole row is the switch.</summary>
    internal static SettingsSwitch Switch(SceneObject panel, string name, float top, string label, LiveOpsService texts) =>
        Switch(panel, name, (new Vector2(0.08f, top), new Vector2(0.92f, top + 0.12f)), label, texts);

    /// <summary>
    /// Takes a finished place, so Create's unit-based rows and the overload with a fixed height of
    /// 0.12 share one build.
    /// </summary>
    private static SettingsSwitch Switch(SceneObject panel, string name, (Vector2 Min, Vector2 Max) place, string label, LiveOpsService texts)
    {
        var row = Box(panel, name, place.Min, place.Max, Palette.Card);
        var toggle = row.AddComponent<SettingsSwitch>();
        toggle.Button = row.AddComponent<Button>();
        toggle.OnText = texts.Localize("UI/On");
        toggle.OffText = texts.Localize("UI/Off");
        Label(row, "Label", new Vector2(0.06f, 0), new Vector2(0.6f, 1), label, 32, Dark, TextAlignment.Left);
        var pill = Box(row, "State", new Vector2(0.64f, 0.18f), new Vector2(0.96f, 0.82f), Color.White);
        // The white given to the box is only a start; SettingsSwitch.Show recolours this image for
        // on and off.
        toggle.StatePill = pill.GetComponent<Image>();
        toggle.StateText = Label(pill, "Text", Vector2.Zero, Vector2.One, string.Empty, 28, Color.White, TextAlignment.Center);
        return toggle;
    }

    /// <summary>A row that opens another window: its name, what is set now and an arrow.</summary>
    private static (Button Button, Text Value) NavigationRow(SceneObject panel, string name, (Vector2 Min, Vector2 Max) place, string label)
    {
        var row = Box(panel, name, place.Min, place.Max, Palette.Card);
        Label(row, "Label", new Vector2(0.06f, 0), new Vector2(0.6f, 1), label, 30, Dark, TextAlignment.Left);
        // Starts at 0.56 while the label ends at 0.6, so a long label and a long value can meet in
        // that strip.
        var value = Label(row, "Value", new Vector2(0.56f, 0), new Vector2(0.88f, 1), string.Empty, 26, Dark, TextAlignment.Right);
        Label(row, "Arrow", new Vector2(0.88f, 0), new Vector2(0.98f, 1), "\u203A", 36, Dark, TextAlignment.Center);
        return (row.AddComponent<Button>(), value);
    }

    private static SocialLoginButton Social(SceneObject panel, string title, AuthenticationPlatform platform, (Vector2 Min, Vector2 Max) place, LiveOpsService texts)
    {
        var row = Box(panel, platform.ToString(), place.Min, place.Max, Palette.Card);
        var social = row.AddComponent<SocialLoginButton>();
        social.Platform = platform;
        social.PlatformTitle = title;
        social.Button = row.AddComponent<Button>();
        // Both texts are set at build while the label starts empty; SettingsWindow calls the
        // button's Refresh on setup and after another window closes.
        social.LoginText = texts.Localize("UI/LogIn");
        social.LogoutText = texts.Localize("UI/LogOut");
        social.Label = Label(row, "Label", Vector2.Zero, Vector2.One, string.Empty, 28, Dark, TextAlignment.Center);
        return social;
    }
}
