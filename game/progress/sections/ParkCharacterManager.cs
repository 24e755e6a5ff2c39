/*
 * Holds the element id and position as one pair, written together by SetPlace; on load, each entry
 * is checked in the raw JSON separately, so a bad one is dropped without losing the other.
 */
using System.Numerics;
using Dravo.Profile;
using Newtonsoft.Json.Linq;

namespace Game.Scripts.Progress.Sections;

/// <summary>Section "ParkCharacter": the park character's last place, so it stands there again after a restart.</summary>
public sealed class ParkCharacterManager : ProfileManager<ParkCharacterProfile>
{
    public const string Key = "ParkCharacter";

    public ParkCharacterManager()
        : base(Key)
    {
    }

    public string ElementId => Profile.ElementId;

    public Vector3 Position => Profile.Position;

    public void SetPlace(string elementId, Vector3 position)
    {
        Profile.ElementId = elementId;
        Profile.Position = position;
    }

    protected override ParkCharacterProfile CreateDefaultProfile() => new();

    protected override void OnPrepareProfile(JObject jObject)
    {
        SectionReader.DropUnless(this, jObject, nameof(ParkCharacterProfile.ElementId), JTokenType.String);
        // A token type alone can't prove a usable vector, so the content is checked; an absent
        // position passes untouched.
        if (jObject[nameof(ParkCharacterProfile.Position)] is { } position && !SectionReader.IsVector(position))
        {
            // With no accepted types listed, whatever token is there gets dropped.
            SectionReader.DropUnless(this, jObject, nameof(ParkCharacterProfile.Position));
        }
    }

    protected override void OnProfileSet()
    {
        Profile.ElementId ??= "";
    }
}
