using Balancy.Models;

namespace Game.Scripts.LiveEvents;

/// <summary>One item a task takes: how many the main board holds of it and how many the task needs.</summary>
public readonly record struct RequiredItemProgress(Item Item, int OnBoard, int Required)
{
    public bool IsEnough => OnBoard >= Required;
}
