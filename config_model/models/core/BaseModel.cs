namespace Balancy.Models;

/// <summary>Base of the configuration records that the registry keeps under their id.</summary>
public abstract class BaseModel : ModelElement
{
    /// <summary>The record's id, unique across all content documents.</summary>
    public string UnnyId { get; set; } = "";
}
