using GameEngine;

namespace Dravo.Tools.Components;

/// <summary>
/// Runs <see cref="RequiredFieldsComponent.ValidateRequiredFields"/> the way an editor would: over the components
/// of a template (or any object tree), and over every scene in <see cref="Scenes.Defined"/>, each loaded in turn.
/// Each result is the number of error lines the checks logged; 0 means everything is set.
/// </summary>
public static class RequiredFieldsCheck
{
    /// <summary>Checks every <see cref="RequiredFieldsComponent"/> of the tree under <paramref name="root"/>, inactive ones included.</summary>
    public static int ValidateTree(SceneObject root)
    {
        var errors = 0;
        void Count(string message, string stackTrace, LogLevel level)
        {
            if (level == LogLevel.Error)
            {
                errors++;
            }
        }

        EngineLog.MessageReceived += Count;
        try
        {
            Visit(root);
        }
        finally
        {
            EngineLog.MessageReceived -= Count;
        }

        return errors;
    }

    public static int ValidateTemplates(IEnumerable<SceneObject> templates) => templates.Sum(ValidateTree);

    /// <summary>Loads every defined scene (single mode) and checks its objects. No defined scene: 0.</summary>
    public static int ValidateDefinedScenes()
    {
        var errors = 0;
        foreach (var definition in Scenes.Defined.ToArray())
        {
            var scene = Scenes.Load(definition.Name);
            foreach (var root in scene.RootObjects.ToArray())
            {
                errors += ValidateTree(root);
            }
        }

        return errors;
    }

    private static void Visit(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is RequiredFieldsComponent checkable && !component.IsDestroyed)
            {
                checkable.ValidateRequiredFields();
            }
        }

        foreach (var child in node.Children)
        {
            Visit(child);
        }
    }
}
