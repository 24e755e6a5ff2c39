namespace Balancy.Models;

/// <summary>A part of the game that stays locked until its unlock conditions hold.</summary>
public class ContentLockConfig : BaseModel
{
    public ContentId Content { get; set; } = ContentId.None;
    public List<ConditionBase> UnlockConditions { get; set; } = new();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.LinkAll(UnlockConditions, "UnlockConditions");
    }
}
