/*
 * Builds two overlapping layers on one panel: the choice between the profiles, and a restart
 * notice that starts hidden. Both fill the whole panel, so only one may be active at a time; the
 * window's Setup shows the choice, and taking the cloud profile swaps them. Side builds each
 * profile's card and returns the summary label, which stays empty until Setup writes into it.
 */
using System.Numerics;
using Dravo.Windows;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the profiles-conflict window's template: the question, the two summaries with their buttons, and the hidden restart notice.</summary>
public static class ProfilesConflictWindowTemplate
{
    public static ProfilesConflictWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<ProfilesConflictWindow>(new Vector2(480, 520), out var panel);
        // Without this the back key could close the window with no profile chosen.
        window.SceneObject.GetComponent<AnimatedWindowController>()!.IsBlockEscape = true;

        var choice = Node(panel, "Choice", Vector2.Zero, Vector2.One);
        window.Choice = choice;
        Label(choice, "Question", new Vector2(0.05f, 0.03f), new Vector2(0.95f, 0.2f), texts.Localize("UI/ProfilesConflict"), 30, Palette.Ink, TextAlignment.Center);
        window.LocalSummary = Side(choice, "Local", 0.04f, texts.Localize("UI/LocalProfile"), out var keep, texts);
        window.KeepLocalButton = keep;
        window.CloudSummary = Side(choice, "Cloud", 0.52f, texts.Localize("UI/CloudProfile"), out var take, texts);
        window.TakeCloudButton = take;

        var notice = Node(panel, "RestartNotice", Vector2.Zero, Vector2.One);
        window.RestartNotice = notice;
        Label(notice, "Text", new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.6f), texts.Localize("UI/RestartNotice"), 30, Palette.Ink, TextAlignment.Center);
        window.QuitButton = TextButton(notice, "Quit", new Vector2(0.25f, 0.7f), new Vector2(0.75f, 0.85f), Palette.Danger, texts.Localize("UI/QuitGame"));
        // Hidden last, once its children are built; Setup hides it again on each call.
        notice.SetActive(false);
        return window;
    }

    /// <summary>
    /// Builds one card 0.44 of the panel wide: left 0.04 ends at 0.48 and left 0.52 ends at 0.96,
    /// which leaves equal margins and a gap of 0.04 between the two.
    /// </summary>
    private static Text Side(SceneObject parent, string name, float left, string title, out Button button, LiveOpsService texts)
    {
        var side = Box(parent, name, new Vector2(left, 0.22f), new Vector2(left + 0.44f, 0.95f), Palette.Card);
        Label(side, "Title", new Vector2(0, 0.02f), new Vector2(1, 0.18f), title, 28, Palette.Ink, TextAlignment.Center);
        var summary = Label(side, "Summary", new Vector2(0.05f, 0.2f), new Vector2(0.95f, 0.72f), string.Empty, 22, Palette.Ink, TextAlignment.Center);
        button = TextButton(side, "Choose", new Vector2(0.08f, 0.76f), new Vector2(0.92f, 0.95f), Palette.Ink, texts.Localize("UI/KeepThis"), 26);
        return summary;
    }
}
