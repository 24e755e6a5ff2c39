using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using Game.Scripts.Hud;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>The shipped languages by their own names, the current one marked; a tap on another switches the game to it.</summary>
public sealed class LanguagesWindow : Window<WindowSetup.Empty>
{
    private static readonly Color Chosen = Palette.Go;
    private static readonly Color Other = Palette.Card;

    /// <summary>One button for each language, in the order of <see cref="LanguageController.Languages"/>.</summary>
    public List<Button> LanguageButtons { get; set; } = new();

    public Button? CloseButton { get; set; }

    public override void Setup(WindowSetup.Empty setup)
    {
        for (var i = 0; i < LanguageButtons.Count && i < LanguageController.Languages.Count; i++)
        {
            if (LanguageButtons[i].GetComponent<Image>() is { } image)
            {
                image.Color = LanguageController.Languages[i] == LanguageController.Current ? Chosen : Other;
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (var i = 0; i < LanguageButtons.Count && i < LanguageController.Languages.Count; i++)
        {
            var language = LanguageController.Languages[i];
            LanguageButtons[i].Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                if (language == LanguageController.Current)
                {
                    WindowsManager.Instance.Close<LanguagesWindow>();
                    return;
                }

                // Every window closes and the scene is shown again in the new language.
                LanguageController.SetLanguage(language);
            };
        }

        if (CloseButton is { } close)
        {
            close.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<LanguagesWindow>();
            };
        }
    }
}
