namespace Balancy.Models;

/// <summary>Met when the board has no pair of items left to merge.</summary>
public class ConditionSpaceInStupor : ConditionBase
{
}
