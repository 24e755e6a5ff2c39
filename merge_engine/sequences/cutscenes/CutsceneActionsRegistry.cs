using Balancy.Models;

namespace Dravo.MergeEngine.Cutscenes;

/// <summary>
/// Makes the running action for each configured action class. The game registers one maker per class it
/// presents (dialog lines, waits, camera moves...); a cutscene action of a class without a maker is skipped.
/// </summary>
public sealed class CutsceneActionsRegistry
{
    private readonly Dictionary<Type, Func<CutsceneActionBase, CutsceneAction>> _makers = new();

    /// <summary>Registers, or replaces, the maker of the running actions for <typeparamref name="TModel"/>.</summary>
    public void Register<TModel>(Func<TModel, CutsceneAction> make)
        where TModel : CutsceneActionBase
    {
        _makers[typeof(TModel)] = model => make((TModel)model);
    }

    public bool IsRegistered(Type modelType) => _makers.ContainsKey(modelType);

    internal CutsceneAction? Create(CutsceneActionBase model) => _makers.TryGetValue(model.GetType(), out var make) ? make(model) : null;
}
