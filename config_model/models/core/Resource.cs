namespace Balancy.Models;

/// <summary>A game resource and how a new player starts with it.</summary>
public class Resource : BaseModel
{
    public ResourceType Type { get; set; } = ResourceType.None;
    public string NameLoc { get; set; } = "";
    public int StartAmount { get; set; } = 0;
}
