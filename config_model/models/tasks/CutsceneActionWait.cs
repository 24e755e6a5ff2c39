/*
 * Holds only the length of a cutscene's wait, in seconds.
 */
namespace Balancy.Models;

/// <summary>Waits some seconds.</summary>
public class CutsceneActionWait : CutsceneActionBase
{
    public float Seconds { get; set; } = 0f;
}
