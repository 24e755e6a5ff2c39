using System.Numerics;
using Dravo.Events;
using Dravo.Windows;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>
/// The sign-in screen of the stand-in social platforms: one button per account, and cancel. The question is answered
/// exactly once: by a pick, by cancel, or with "cancelled" when the window goes away unanswered or another question
/// replaces it.
/// </summary>
public sealed class SignInPromptWindow : Window<SignInPromptWindowSetup>
{
    private Action<string?>? _answer;

    public Text? Title { get; set; }

    public SceneObject? AccountList { get; set; }

    public Button? CancelButton { get; set; }

    /// <summary>The account buttons of the current question, in order.</summary>
    public IReadOnlyList<Button> AccountButtons { get; private set; } = Array.Empty<Button>();

    public override void Setup(SignInPromptWindowSetup setup)
    {
        Answer(null);
        _answer = setup.Answer;
        if (Title is { } title)
        {
            title.Value = string.Format(LiveOpsService.Current.Localize("UI/SignInWith"), setup.PlatformTitle);
        }

        if (AccountList is not { } list)
        {
            return;
        }

        Clear(list);
        var buttons = new List<Button>();
        var rows = Math.Max(setup.Accounts.Count, 1);
        for (var i = 0; i < setup.Accounts.Count; i++)
        {
            var name = setup.Accounts[i];
            var top = (float)i / rows;
            var button = TextButton(list, "Account " + name, new Vector2(0.1f, top + 0.08f / rows), new Vector2(0.9f, top + 0.92f / rows), Palette.Leaf, name);
            button.Clicked += () => Pick(name);
            buttons.Add(button);
        }

        AccountButtons = buttons;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (CancelButton is { } cancel)
        {
            cancel.Clicked += () => Pick(null);
        }
    }

    protected override void OnDestroyed()
    {
        Answer(null);
        base.OnDestroyed();
    }

    private void Pick(string? account)
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        WindowsManager.Instance.Close<SignInPromptWindow>();
        Answer(account);
    }

    private void Answer(string? account)
    {
        var answer = _answer;
        _answer = null;
        answer?.Invoke(account);
    }
}
