/*
 * Lays out a 440 by 480 panel and stores its title, account list and cancel button in the window's
 * own properties, so that the window can fill and wire them without searching the panel by name.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the sign-in prompt's template: a title, the list the accounts fill, and a cancel button.</summary>
public static class SignInPromptWindowTemplate
{
    public static SignInPromptWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<SignInPromptWindow>(new Vector2(440, 480), out var panel);
        window.Title = Label(panel, "Title", new Vector2(0.05f, 0.03f), new Vector2(0.95f, 0.17f), string.Empty, 32, Palette.Ink, TextAlignment.Center);
        // A bare node without rows; it ends at 0.78 so that a filled list stays clear of the
        // cancel button, which starts at 0.82.
        window.AccountList = Node(panel, "Accounts", new Vector2(0, 0.18f), new Vector2(1, 0.78f));
        window.CancelButton = TextButton(panel, "Cancel", new Vector2(0.25f, 0.82f), new Vector2(0.75f, 0.95f), Palette.Danger, texts.Localize("UI/Cancel"));
        return window;
    }
}
