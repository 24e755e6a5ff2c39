/*
 * Keeps the park's units as one profile section, dropping malformed raw entries one by one and
 * clearing nulls once the profile is set. Callers read the profile's own list through Units;
 * SetUnits replaces it with a new list that holds the same unit objects.
 */
using Dravo.Profile;
using Newtonsoft.Json.Linq;

namespace Game.Scripts.Progress.Sections;

/// <summary>Section "Guest": the park's units (guests and cars), so the park looks as the player left it.</summary>
public sealed class ParkUnitsManager : ProfileManager<ParkUnitsProfile>
{
    public const string Key = "Guest";

    public ParkUnitsManager()
        : base(Key)
    {
    }

    public IReadOnlyList<ParkUnitProfile> Units => Profile.Units;

    /// <summary>Replaces the kept units with these.</summary>
    public void SetUnits(IEnumerable<ParkUnitProfile> units) => Profile.Units = units.ToList();

    protected override ParkUnitsProfile CreateDefaultProfile() => new();

    /// <summary>
    /// Kind is required; SkinId and Position may be absent, but an explicit JSON null in either
    /// drops the entry.
    /// </summary>
    protected override void OnPrepareProfile(JObject jObject) =>
        SectionReader.DropBadEntries(this, jObject, nameof(ParkUnitsProfile.Units), static entry =>
            entry is JObject unit
            && unit[nameof(ParkUnitProfile.Kind)] is { } kind && IsKind(kind)
            && unit[nameof(ParkUnitProfile.SkinId)]?.Type is null or JTokenType.String
            && (unit[nameof(ParkUnitProfile.Position)] is null || SectionReader.IsVector(unit[nameof(ParkUnitProfile.Position)])));

    protected override void OnProfileSet()
    {
        Profile.Units ??= new List<ParkUnitProfile>();
        Profile.Units.RemoveAll(static u => u is null);
    }

    /// <summary>
    /// Numbers must equal a defined enum value; strings must match a member name exactly, case
    /// included, so "1" as text is refused.
    /// </summary>
    private static bool IsKind(JToken kind) => kind.Type switch
    {
        JTokenType.Integer => Enum.GetValues<ParkUnitKind>().Any(v => (long)v == (long)kind),
        JTokenType.String => Enum.GetNames<ParkUnitKind>().Contains((string?)kind),
        _ => false,
    };
}
