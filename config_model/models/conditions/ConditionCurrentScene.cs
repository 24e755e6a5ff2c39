namespace Balancy.Models;

/// <summary>Met while the scene is shown.</summary>
public class ConditionCurrentScene : ConditionBase
{
    public SceneName Scene { get; set; } = SceneName.None;
}
