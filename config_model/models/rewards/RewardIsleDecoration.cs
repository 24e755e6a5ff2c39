/*
 * Keeps a decoration's id from JSON and resolves it in Link.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>One copy of a decoration of the decorative isle.</summary>
public class RewardIsleDecoration : RewardBase
{
    [JsonProperty("Decoration")] public string DecorationId { get; set; } = "";
    [JsonIgnore] public IsleDecoration? Decoration { get; private set; }

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        // Ref can yield null, and the nullable property type leaves that visible to callers.
        Decoration = linker.Ref<IsleDecoration>(DecorationId, "Decoration");
    }
}
