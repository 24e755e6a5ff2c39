using Balancy.Models;
using Dravo.Events;
using Dravo.Profile;
using Game.Tests.Park;
using Newtonsoft.Json.Linq;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Progress;

/// <summary>When the booted game writes the profile: window closes and the background, held while a cutscene is active; the start and end of a cutscene.</summary>
public sealed class SavePolicyTests : IDisposable
{
    private readonly ParkGame _game = new(profileJson: null);
    private readonly List<string> _saves = new();

    public SavePolicyTests()
    {
        ProfileController.Instance.ProfileSerializedEvent += json =>
            _saves.Add(JObject.Parse(json)["Profile"]!["Cutscenes"]!["ActiveCutscenes"]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_cutscene_is_saved_when_it_becomes_active_and_when_it_ends_and_holds_the_other_saves_in_between()
    {
        // The opening cutscene became active at start and was written so.
        var file = JObject.Parse(File.ReadAllText(ProfileController.GetMainProfileFilePath()));
        Assert.Equal("[\"cutscene_intro\"]", file["Profile"]!["Cutscenes"]!["ActiveCutscenes"]!.ToString(Newtonsoft.Json.Formatting.None));

        OpenAndCloseSettings();
        _game.Host.GoToBackground(5);
        EventsController.Fire(new Dravo.MergeEngine.MergeEngineEvents.ApplicationEvents.SaveApplicationEvent());
        Assert.Empty(_saves);

        _game.Tap(ParkGame.CutsceneView.SkipButton!);
        Assert.Equal(new[] { "[]" }, _saves);

        OpenAndCloseSettings();
        _game.Host.GoToBackground(5);
        Assert.Equal(new[] { "[]", "[]", "[]" }, _saves);
    }

    [Fact]
    public void A_change_of_play_is_saved_30_seconds_of_play_after_it_and_not_while_a_cutscene_is_active()
    {
        // The opening cutscene is active: play is not saved.
        Give();
        _game.StepSeconds(31);
        Assert.Empty(_saves);

        _game.Tap(ParkGame.CutsceneView.SkipButton!);
        _game.StepSeconds(1);
        _saves.Clear();

        Give();
        _game.StepSeconds(20);
        Give();
        _game.StepSeconds(9.5);
        Assert.Empty(_saves);
        _game.StepSeconds(1);
        Assert.Single(_saves);

        // Nothing changed since: no more saves.
        _game.StepSeconds(40);
        Assert.Single(_saves);
    }

    private static void Give() =>
        Dravo.MergeEngine.MergeEngineServices.Resources.Add(ResourceType.Soft, 5, ResourceChangeReason.Cheats);

    private void OpenAndCloseSettings()
    {
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.SettingsWindow));
        _game.StepSeconds(0.5);
        Dravo.Windows.WindowsManager.Instance.CloseAll();
        _game.StepSeconds(0.5);
    }
}
