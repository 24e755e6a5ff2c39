using System.Reflection;
using Dravo.Tools.Utils;
using GameEngine;

namespace Dravo.Tools.Components;

/// <summary>
/// Base of the system's components. <see cref="ValidateRequiredFields"/> is the edit-time check that every configured
/// field (public, or marked <see cref="SerializedAttribute"/>) not marked <see cref="NotRequiredField"/> is set;
/// the running game never calls it (see <see cref="RequiredFieldsCheck"/> for running it over templates and scenes).
/// </summary>
public abstract class RequiredFieldsComponent : Component
{
    /// <summary>Logs one error line per required field that is not set.</summary>
    public virtual void ValidateRequiredFields()
    {
        foreach (var field in MissingFields())
        {
            Dravo.Tools.Log.Log.Error(
                this,
                "Field <b>" + field.Name + "</b> not set in component <b>" + Dravo.Tools.Log.Log.SimpleName(GetType())
                + "</b> with hierarchy <b>" + TransformUtils.GetPath(SceneObject) + "</b>");
        }
    }

    private List<FieldInfo> MissingFields()
    {
        var missing = new List<FieldInfo>();
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            var declaredHere = type == GetType();
            foreach (var field in type.GetFields(Instance))
            {
                if ((!declaredHere && field.IsPrivate)
                    || !(field.IsPublic || field.IsDefined(typeof(SerializedAttribute), false))
                    || field.IsDefined(typeof(NotRequiredField), false))
                {
                    continue;
                }

                if (!IsSet(field.GetValue(this)))
                {
                    missing.Add(field);
                }
            }
        }

        return missing;
    }

    // A destroyed engine object counts as missing, as a reference to nothing would.
    private static bool IsSet(object? value) => value is not null && (value is not EngineObject engineObject || !engineObject.IsDestroyed);
}
