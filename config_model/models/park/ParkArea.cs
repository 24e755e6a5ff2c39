namespace Balancy.Models;

/// <summary>An area of the park.</summary>
public class ParkArea : BaseModel
{
    public ParkAreaId AreaId { get; set; } = ParkAreaId.Unknown;
    public string LocHeader { get; set; } = "";
    public string LocDescription { get; set; } = "";
}
