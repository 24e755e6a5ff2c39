/*
 * Ties a cheat toggle to the ChangeLanguage flag and supplies the event on which CheatsObserver
 * shows or hides its language button.
 */
using Dravo.Events;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>Shows the debug button that switches the game's language.</summary>
public sealed class ChangeLanguageCheat : ToggleCheat
{
    public static bool IsOn => Progress.GameServices.Cheats.ChangeLanguage;

    protected override bool Flag
    {
        get => Flags.ChangeLanguage;
        set => Flags.ChangeLanguage = value;
    }

    protected override bool ListensFirst => true;

    protected override void Fire(bool isOn) => EventsController.Fire(new CheatEvents.ChangeLanguageCheatEvent(isOn));
}
