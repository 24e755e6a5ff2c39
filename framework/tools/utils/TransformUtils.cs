using GameEngine;

namespace Dravo.Tools.Utils;

public static class TransformUtils
{
    /// <summary>The hierarchy path of an object from its root, "/"-separated; "null" for no (or a destroyed) object.</summary>
    public static string GetPath(SceneObject? sceneObject)
    {
        if (!EngineObject.IsAlive(sceneObject))
        {
            return "null";
        }

        return sceneObject.Parent is null ? sceneObject.Name : GetPath(sceneObject.Parent) + "/" + sceneObject.Name;
    }

    public static string GetPath(Transform? transform) => GetPath(transform?.Owner);
}
