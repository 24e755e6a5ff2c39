namespace Balancy.Models;

/// <summary>Waits until the park's task visual sequence has finished.</summary>
public class CutsceneActionWaitForTaskVisualSequence : CutsceneActionBase
{
}
