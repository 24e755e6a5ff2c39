namespace Balancy.Models;

/// <summary>Base of the configured cutscene actions. The "Type" member of an action's JSON names its class.</summary>
public abstract class CutsceneActionBase : ModelElement
{
}
