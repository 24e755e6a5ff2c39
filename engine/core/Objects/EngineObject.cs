using System.Diagnostics.CodeAnalysis;

namespace GameEngine;

/// <summary>
/// Root of everything the engine owns: scene objects, components and settings assets.
/// A destroyed object keeps answering <see cref="IsDestroyed"/> = true through every reference kept to it.
/// </summary>
public abstract class EngineObject
{
    private string _name = string.Empty;

    public string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>The engine run the object belongs to; null for templates made without a running engine and for assets.</summary>
    internal abstract Engine? OwnerEngine { get; }

    /// <summary>True for a non-null object that has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (!IsAlive(obj))
        {
            return;
        }

        var engine = obj.OwnerEngine ?? Engine.Current;
        if (engine is null || engine.IsShutDown)
        {
            obj.DestroyNow();
        }
        else
        {
            engine.World.QueueDestroy(obj);
        }
    }

    /// <summary>Destroys the object now, running its disable and destroy callbacks inside this call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (IsAlive(obj))
        {
            obj.DestroyNow();
        }
    }

    internal abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
