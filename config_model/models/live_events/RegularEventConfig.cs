namespace Balancy.Models;

/// <summary>A regular event with two task queues and a battle pass.</summary>
public class RegularEventConfig : InteractiveEventConfig
{
    public RegularEventTasks FirstTasks { get; set; } = new();
    public RegularEventTasks SecondTasks { get; set; } = new();
    public BattlePassId BattlePassId { get; set; } = BattlePassId.None;
    public string BattlePassBuyArt { get; set; } = "";

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.Link(FirstTasks, "FirstTasks");
        linker.Link(SecondTasks, "SecondTasks");
    }
}
