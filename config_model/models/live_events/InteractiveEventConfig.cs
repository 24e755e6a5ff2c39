namespace Balancy.Models;

/// <summary>Base of the configured live events.</summary>
public abstract class InteractiveEventConfig : BaseModel
{
    public string NameLoc { get; set; } = "";
    public float Duration { get; set; } = 0f;
    public float StartDelay { get; set; } = 0f;
    public List<ConditionBase> OpenConditions { get; set; } = new();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.LinkAll(OpenConditions, "OpenConditions");
    }
}
