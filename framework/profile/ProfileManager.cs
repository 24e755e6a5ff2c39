using System.Reflection;
using Dravo.Tools;
using Newtonsoft.Json.Linq;

namespace Dravo.Profile;

/// <summary>
/// Owner of one section of the profile, under a fixed key. Managers are made only by
/// <see cref="ProfileController.CreateProfileManager{T}"/>, which registers them; the controller then hands each
/// one its section whenever a record is set, and starts and resets them with the store.
/// </summary>
public abstract class ProfileManager
{
    protected ProfileManager(string profileName)
    {
        if (!AllowCreateInstance)
        {
            throw new InvalidOperationException(string.Format(
                "Creating an instance of {0} is prohibited. Use ProfileController.CreateProfileManager() instead.",
                GetType().FullName));
        }

        ProfileName = profileName;
        var prepare = GetType().GetMethod(nameof(OnPrepareProfile), BindingFlags.Instance | BindingFlags.NonPublic, new[] { typeof(JObject) });
        HasPrepareHook = prepare != null && prepare.DeclaringType != typeof(ProfileManager);
    }

    /// <summary>True only while the controller constructs a manager.</summary>
    public static bool AllowCreateInstance
    {
        get => FrameworkRun.For(typeof(ProfileManager)).AllowProfileManager;
        internal set => FrameworkRun.For(typeof(ProfileManager)).AllowProfileManager = value;
    }

    /// <summary>The section key.</summary>
    public string ProfileName { get; }

    /// <summary>The section record's type.</summary>
    public abstract Type ProfileType { get; }

    /// <summary>Takes a record as the section's current one.</summary>
    public abstract void ApplyProfile(IProfile profile);

    /// <summary>Makes a default record, takes it and returns it.</summary>
    public abstract IProfile CreateAndApplyDefaultProfile();

    /// <summary>Runs after a record has been taken.</summary>
    protected abstract void OnProfileSet();

    /// <summary>Migration hook: may rename or move members of the section's raw JSON before it is converted.</summary>
    protected virtual void OnPrepareProfile(JObject jObject)
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnReset()
    {
    }

    /// <summary>True when the subclass overrides <see cref="OnPrepareProfile"/>; its raw section must then be parsed as an object first.</summary>
    internal bool HasPrepareHook { get; }

    internal void PrepareProfile(JObject jObject) => OnPrepareProfile(jObject);

    internal void Start() => OnStart();

    internal void Reset() => OnReset();
}
