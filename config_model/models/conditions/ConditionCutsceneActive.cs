/*
 * Holds a cutscene id from JSON and swaps it for the record during linking.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Met while the cutscene is active.</summary>
public class ConditionCutsceneActive : ConditionBase
{
    [JsonProperty("Cutscene")] public string CutsceneId { get; set; } = "";
    [JsonIgnore] public Cutscene Cutscene { get; private set; } = null!;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        // Cutscene stays null until this runs; an empty or unknown id is reported.
        Cutscene = linker.Ref<Cutscene>(CutsceneId, "Cutscene")!;
    }
}
