using Dravo.Audio;

namespace Game.Scripts.Audio;

/// <summary>A clip-table entry keyed by the name of an enumeration value (in JSON: "id": "ButtonClick").</summary>
public sealed class EnumClipData<TEnum> : AudioClipData
    where TEnum : struct, Enum
{
    public TEnum id;

    public override string? key => id.ToString();
}
