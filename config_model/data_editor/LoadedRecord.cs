using Balancy.Models;

namespace Balancy.DataEditor;

/// <summary>A record read from a document, while the loader decides whether it is valid.</summary>
internal sealed class LoadedRecord
{
    public LoadedRecord(string document, BaseModel model)
    {
        Document = document;
        Model = model;
    }

    public string Document { get; }

    public BaseModel Model { get; }

    public bool IsValid { get; set; } = true;
}
