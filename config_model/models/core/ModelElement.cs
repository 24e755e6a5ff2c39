namespace Balancy.Models;

/// <summary>Base of every part of a configuration record, stored or inline.</summary>
public abstract class ModelElement
{
    /// <summary>Resolves the ids this element refers to. The registry calls it once, after every document is read.</summary>
    protected internal virtual void Link(IModelLinker linker)
    {
    }
}
