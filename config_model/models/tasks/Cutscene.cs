namespace Balancy.Models;

/// <summary>A scripted sequence of actions.</summary>
public class Cutscene : BaseModel
{
    public List<ConditionBase> ActivationConditions { get; set; } = new();
    public List<ConditionBase> BlockConditions { get; set; } = new();
    public List<CutsceneActionBase> Actions { get; set; } = new();

    /// <summary>The player may skip the rest of the cutscene.</summary>
    public bool IsSkippable { get; set; } = false;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.LinkAll(ActivationConditions, "ActivationConditions");
        linker.LinkAll(BlockConditions, "BlockConditions");
        linker.LinkAll(Actions, "Actions");
    }
}
