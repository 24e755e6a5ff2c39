using Dravo.Tools.Log;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravo.Profile;

/// <summary>Conversion of raw sections and the helpers that section migrations use.</summary>
public static class ProfileUtils
{
    /// <summary>
    /// Converts a raw section to a record of the given type with the section serializer of the profile store, as a
    /// whole: any fault fails it (a migration then keeps the raw section as it is).
    /// </summary>
    public static bool TryConvertToProfile(JObject jObject, Type profileType, out IProfile? profile)
    {
        try
        {
            profile = jObject.ToObject(profileType, ProfileController.Instance.Document.SectionSerializer) as IProfile;
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(typeof(ProfileUtils), string.Format("Converting object to profile {0} error: {1}", profileType, exception));
            profile = null;
            return false;
        }
    }

    /// <summary>
    /// Converts a raw section entry by entry: an entry of a list or a map that cannot be read is dropped, a member
    /// of the record that cannot be read keeps its default, each with an error line (<paramref name="droppedEntries"/>
    /// then true); a missing member of the record is logged. False only when the section as a whole is unusable.
    /// </summary>
    internal static bool TryConvertToProfile(
        JObject jObject, Type profileType, JsonSerializer serializer, string section, out IProfile? profile, out bool droppedEntries)
    {
        var dropped = false;
        object? root = null;
        void OnError(object? sender, Newtonsoft.Json.Serialization.ErrorEventArgs args)
        {
            var current = args.CurrentObject;
            if (current is not (System.Collections.IList or System.Collections.IDictionary) && !ReferenceEquals(current, root))
            {
                // Not here: the nearest list or map, or the record itself, drops the entry that holds the fault.
                return;
            }

            args.ErrorContext.Handled = true;
            var error = args.ErrorContext.Error;
            if (error.Message.StartsWith("Required property", StringComparison.Ordinal))
            {
                Log.Warning(typeof(ProfileUtils), string.Format("Section {0} has no member {1}; its default is used", section, args.ErrorContext.Member));
                return;
            }

            dropped = true;
            Log.Error(typeof(ProfileUtils), string.Format(
                "Section {0}: {1} {2} could not be read and is left out: {3}",
                section,
                current is System.Collections.IList or System.Collections.IDictionary ? "the entry" : "the member",
                args.ErrorContext.Path,
                error.Message));
        }

        serializer.Error += OnError;
        try
        {
            if (profileType.GetConstructor(Type.EmptyTypes) != null)
            {
                root = Activator.CreateInstance(profileType);
                using var reader = jObject.CreateReader();
                serializer.Populate(reader, root!);
            }
            else
            {
                root = jObject.ToObject(profileType, serializer);
            }

            profile = root as IProfile;
            droppedEntries = dropped;
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(typeof(ProfileUtils), string.Format("Converting object to profile {0} error: {1}", profileType, exception));
            profile = null;
            droppedEntries = dropped;
            return false;
        }
        finally
        {
            serializer.Error -= OnError;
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
