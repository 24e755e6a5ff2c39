using Balancy.Models;

namespace Dravo.MergeEngine.Cutscenes;

/// <summary>The running form of a configured action of class <typeparamref name="TModel"/>.</summary>
public abstract class CutsceneAction<TModel> : CutsceneAction
    where TModel : CutsceneActionBase
{
    public new TModel Model => (TModel)base.Model;
}
