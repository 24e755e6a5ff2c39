namespace Balancy.Models;

/// <summary>
/// A level track: the experience resource it counts and its level-ups in order. Level-up i (0-based) takes the
/// player from level i + 1 to level i + 2, so the highest level is one more than the number of level-ups.
/// </summary>
public class UserLevelsConfig : BaseModel
{
    public ResourceType LevelResource { get; set; } = ResourceType.ExpMain;
    public List<UserLevelUp> LevelUps { get; set; } = new();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.LinkAll(LevelUps, "LevelUps");
    }
}
