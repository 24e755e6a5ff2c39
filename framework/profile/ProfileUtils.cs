using Dravo.Tools.Log;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravo.Profile;

/// <summary>Conversion of raw sections and the helpers that section migrations use.</summary>
public static class ProfileUtils
{
    /// <summary>Converts a raw section to a record of the given type with the section serializer of the profile store.</summary>
    public static bool TryConvertToProfile(JObject jObject, Type profileType, out IProfile? profile) =>
        TryConvertToProfile(jObject, profileType, ProfileController.Instance.Document.SectionSerializer, out profile);

    internal static bool TryConvertToProfile(JObject jObject, Type profileType, JsonSerializer serializer, out IProfile? profile)
    {
        try
        {
            profile = jObject.ToObject(profileType, serializer) as IProfile;
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(typeof(ProfileUtils), string.Format("Converting object to profile {0} error: {1}", profileType, exception));
            profile = null;
            return false;
        }
    }

    /// <summary>Moves a member of a raw object to a new name, replacing a member of that name.</summary>
    public static void RenameField(JObject jObject, string currentName, string newName)
    {
        if (!jObject.TryGetValue(currentName, out var value))
        {
            return;
        }

        // Same name: removing the "old" member would delete the value.
        if (currentName != newName)
        {
            jObject[newName] = value;
            jObject.Remove(currentName);
        }

        Log.Info(typeof(ProfileUtils), "Field renamed from " + currentName + " to " + newName);
    }

    public static bool IsProfileExist(ProfileData profileData, string profileName) => profileData.Profile.ContainsKey(profileName);

    public static void RemoveProfile(ProfileData profileData, string profileName)
    {
        if (!profileData.Profile.Remove(profileName))
        {
            Log.Error(typeof(ProfileUtils), "Remove error. No profile with name " + profileName);
        }
    }

    public static void RenameProfile(ProfileData profileData, string curProfileName, string newProfileName)
    {
        if (!profileData.Profile.TryGetValue(curProfileName, out var value))
        {
            Log.Error(typeof(ProfileUtils), "Rename error. No profile with name " + curProfileName);
            return;
        }

        if (curProfileName == newProfileName)
        {
            return;
        }

        profileData.Profile[newProfileName] = value;
        profileData.Profile.Remove(curProfileName);
    }

    /// <summary>
    /// Reads a section as a typed record without storing it: a raw section is converted to a copy (no migration
    /// hook runs) and the map keeps the raw object. Never creates a section despite the name.
    /// </summary>
    public static T? GetOrCreateProfile<T>(ProfileData profileData, string profileName)
        where T : class, IProfile
    {
        if (!profileData.Profile.TryGetValue(profileName, out var value))
        {
            Log.Error(typeof(ProfileUtils), "Profile data does not contain profile " + profileName);
            return null;
        }

        if (value is JObject jObject)
        {
            return TryConvertToProfile(jObject, typeof(T), out var converted) ? converted as T : null;
        }

        return value as T;
    }
}
