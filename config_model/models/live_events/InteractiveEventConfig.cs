using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Base of the configured live events.</summary>
public abstract class InteractiveEventConfig : BaseModel
{
    public string NameLoc { get; set; } = "";

    /// <summary>Seconds of play once the start delay has run out.</summary>
    public float Duration { get; set; } = 0f;

    /// <summary>Seconds between the opening of the event and the start of its play.</summary>
    public float StartDelay { get; set; } = 0f;
    public List<ConditionBase> OpenConditions { get; set; } = new();

    /// <summary>The event's own level track; its level-ups give the rewards the event hands out at its end.</summary>
    [JsonProperty("Levels")] public string? LevelsId { get; set; }
    [JsonIgnore] public UserLevelsConfig? Levels { get; private set; }

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.LinkAll(OpenConditions, "OpenConditions");
        linker.Check(Duration >= 0, "Duration", Duration, "0 or more");
        linker.Check(StartDelay >= 0, "StartDelay", StartDelay, "0 or more");
        Levels = linker.OptionalRef<UserLevelsConfig>(LevelsId, "Levels");
    }
}
