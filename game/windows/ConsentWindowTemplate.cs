/*
 * Builds the consent panel from the top down, with the question, the policy link and the two
 * answers, and assigns the three buttons to the window, whose OnCreated attaches the click
 * handlers and skips a button that was left unassigned.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the consent window's template: the question, accept and decline, and the privacy-policy link.</summary>
public static class ConsentWindowTemplate
{
    public static ConsentWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<ConsentWindow>(new Vector2(480, 400), out var panel);
        Label(panel, "Question", new Vector2(0.06f, 0.05f), new Vector2(0.94f, 0.52f), texts.Localize("UI/Consent"), 26, Palette.Ink, TextAlignment.Center);
        window.PrivacyPolicyButton = TextButton(panel, "Privacy Policy", new Vector2(0.2f, 0.55f), new Vector2(0.8f, 0.68f), Palette.Bark, texts.Localize("UI/PrivacyPolicy"), 24);
        // Accept and Decline are both 0.38 of the panel wide, with 0.08 free at each side and
        // between them, so resize or move them together.
        window.AcceptButton = TextButton(panel, "Accept", new Vector2(0.08f, 0.74f), new Vector2(0.46f, 0.93f), Palette.Leaf, texts.Localize("UI/Accept"));
        window.DeclineButton = TextButton(panel, "Decline", new Vector2(0.54f, 0.74f), new Vector2(0.92f, 0.93f), Palette.Ink, texts.Localize("UI/Decline"));
        return window;
    }
}
