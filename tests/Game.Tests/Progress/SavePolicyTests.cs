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
        // The saves of the boot report once the disk is done; they are taken before the test listens.
        ProfileController.Instance.Flush();
        ProfileController.Instance.ProfileSerializedEvent += json =>
            _saves.Add(JObject.Parse(json)["Profile"]!["Cutscenes"]!["ActiveCutscenes"]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_cutscene_is_saved_when_it_becomes_active_and_when_it_ends_and_holds_the_other_saves_in_between()
    {
        // The opening cutscene became active at start and was written so.
        ProfileController.Instance.Flush();
        var file = JObject.Parse(File.ReadAllText(ProfileController.GetMainProfileFilePath()));
        Assert.Equal("[\"cutscene_intro\"]", file["Profile"]!["Cutscenes"]!["ActiveCutscenes"]!.ToString(Newtonsoft.Json.Formatting.None));

        OpenAndCloseSettings();
        _game.Host.GoToBackground(5);
        EventsController.Fire(new Dravo.MergeEngine.MergeEngineEvents.ApplicationEvents.SaveApplicationEvent());
        ProfileController.Instance.Flush();
        Assert.Empty(_saves);

        _game.Tap(ParkGame.CutsceneView.SkipButton!);
        ProfileController.Instance.Flush();
        Assert.Equal(new[] { "[]" }, _saves);

        OpenAndCloseSettings();
        _game.Host.GoToBackground(5);
        ProfileController.Instance.Flush();
        Assert.Equal(new[] { "[]", "[]", "[]" }, _saves);
    }

    private void OpenAndCloseSettings()
    {
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.SettingsWindow));
        _game.StepSeconds(0.5);
        Dravo.Windows.WindowsManager.Instance.CloseAll();
        _game.StepSeconds(0.5);
    }
}
