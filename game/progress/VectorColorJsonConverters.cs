using Newtonsoft.Json;

namespace Game.Scripts.Progress;

/// <summary>The converters through which vectors and colours inside profile sections are written and read.</summary>
public static class VectorColorJsonConverters
{
    /// <summary>A new list: 3D vectors, 2D vectors, colours.</summary>
    public static List<JsonConverter> GetConverters() => new()
    {
        new Vector3JsonConverter(),
        new Vector2JsonConverter(),
        new ColorJsonConverter(),
    };
}
