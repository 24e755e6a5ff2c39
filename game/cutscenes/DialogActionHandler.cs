using Balancy.Models;
using Dravo.MergeEngine.Cutscenes;
using Services.LiveOps;

namespace Game.Scripts.Cutscenes;

/// <summary>A character's line in the cutscene dialog; done when the player continues.</summary>
public sealed class DialogActionHandler : CutsceneAction<CutsceneActionDialog>
{
    private readonly CutsceneView _view;

    public DialogActionHandler(CutsceneView view)
    {
        _view = view;
    }

    /// <summary>The text key of a character's name: "Characters/" and the id with its first letter in capitals.</summary>
    public static string CharacterNameKey(string characterId) =>
        "Characters/" + (string.IsNullOrEmpty(characterId) ? string.Empty : char.ToUpperInvariant(characterId[0]) + characterId[1..]);

    protected override void OnStart()
    {
        var texts = LiveOpsService.Current;
        var name = string.IsNullOrEmpty(Model.CharacterId) ? string.Empty : texts.Localize(CharacterNameKey(Model.CharacterId));
        _view.ShowDialog(name, texts.Localize(Model.TextLoc), Continue);
    }

    protected override void OnStop() => _view.HideParts();

    private void Continue()
    {
        _view.HideParts();
        Complete();
    }
}
