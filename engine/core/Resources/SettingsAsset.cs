namespace GameEngine;

/// <summary>
/// A read-only settings record shipped with the game, loaded by name from "Settings/&lt;name&gt;.json" under the
/// packaged resources. Public fields and properties are filled from the JSON document.
/// </summary>
public abstract class SettingsAsset : EngineObject
{
    internal override Engine? OwnerEngine => null;

    internal override void DestroyNow() => IsDestroyed = true;
}
