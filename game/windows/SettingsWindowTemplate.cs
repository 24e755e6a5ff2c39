using System.Numerics;
using Dravo.Authentication;
using Dravo.MergeEngine.View;
using GameEngine;
using Game.Scripts.Startup;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>
/// Builds the settings window's template: a panel over a dimmed screen with the music and sounds rows, the sign-in
/// rows of both platforms and the cloud account's state (only with the cloud services on), the support button and
/// a close button.
/// </summary>
public static class SettingsWindowTemplate
{
    private const float Width = 440;
    private const float HeaderHeight = 92;
    private const float RowHeight = 78;
    private const float Gap = 14;
    private static readonly Color Dark = Palette.Ink;

    public static SettingsWindow Create()
    {
        var texts = LiveOpsService.Current;
        var cloud = CloudStartup.IsActive;
        var rows = cloud ? 7 : 4;
        var height = HeaderHeight + Gap + (rows * (RowHeight + Gap)) + Gap;
        var window = PanelWindowTemplate.Create<SettingsWindow>(new Vector2(Width, height), out var panel);

        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, HeaderHeight / height), Palette.Leaf);
        Label(header, "Title", Vector2.Zero, Vector2.One, texts.Localize("UI/Settings"), Palette.WindowTitle, TextAlignment.Center);

        var row = 0;
        (Vector2 Min, Vector2 Max) Next(float left = 0.08f, float right = 0.92f)
        {
            var top = HeaderHeight + Gap + (row++ * (RowHeight + Gap));
            return (new Vector2(left, top / height), new Vector2(right, (top + RowHeight) / height));
        }

        window.MusicSwitch = Switch(panel, "Music", Next(), texts.Localize("UI/Music"), texts);
        window.SoundsSwitch = Switch(panel, "Sounds", Next(), texts.Localize("UI/Sounds"), texts);
        if (cloud)
        {
            window.SocialButtons = new[]
            {
                Social(panel, "Facebook", AuthenticationPlatform.Facebook, Next(), texts),
                Social(panel, "Play Games", AuthenticationPlatform.PlayGames, Next(), texts),
            };
            var linked = Next();
            window.LinkedState = Label(panel, "Linked", linked.Min, linked.Max, string.Empty, 24, Dark, TextAlignment.Center);
            window.LinkedText = texts.Localize("UI/Linked");
            window.NotLinkedText = texts.Localize("UI/NotLinked");
        }

        var support = Next(0.15f, 0.85f);
        var supportButton = TextButton(panel, "Support", support.Min, support.Max, Palette.Slate, texts.Localize("UI/Support"));
        var supportComponent = supportButton.SceneObject.AddComponent<SupportButton>();
        supportComponent.Button = supportButton;

        var close = Next(0.25f, 0.75f);
        window.CloseButton = TextButton(panel, "Close", close.Min, close.Max, Dark, texts.Localize("UI/Close"));
        return window;
    }

    private static SettingsSwitch Switch(SceneObject panel, string name, (Vector2 Min, Vector2 Max) place, string label, LiveOpsService texts)
    {
        var row = Box(panel, name, place.Min, place.Max, Palette.Card);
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

    private static SocialLoginButton Social(SceneObject panel, string title, AuthenticationPlatform platform, (Vector2 Min, Vector2 Max) place, LiveOpsService texts)
    {
        var row = Box(panel, platform.ToString(), place.Min, place.Max, Palette.Card);
        var social = row.AddComponent<SocialLoginButton>();
        social.Platform = platform;
        social.PlatformTitle = title;
        social.Button = row.AddComponent<Button>();
        social.LoginText = texts.Localize("UI/LogIn");
        social.LogoutText = texts.Localize("UI/LogOut");
        social.Label = Label(row, "Label", Vector2.Zero, Vector2.One, string.Empty, 28, Dark, TextAlignment.Center);
        return social;
    }
}
