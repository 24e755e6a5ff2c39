using Dravo.Profile;
using Dravo.RemoteConfig;
using Dravo.Tools.Log;
using GameEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravo.SplitTests;

/// <summary>
/// Section "SplitTests": the player's entry of each split test, and one controller per test class, created once a
/// run from the remote configuration's entry. A player counts as new for tests meant for new players only when this
/// section is made during the profile's first session.
/// </summary>
public sealed class SplitTestsManager : ProfileManager<SplitTestsProfile>
{
    public const string SectionName = "SplitTests";

    private readonly RemoteConfigController _remoteConfigController;
    private readonly Dictionary<string, SplitTestProfile> _profilesByTestName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, SplitTestController> _controllersByType = new();
    private readonly List<SplitTestController> _controllers = new();
    private bool _isPlayerNew;

    public SplitTestsManager()
        : base(SectionName)
    {
        _remoteConfigController = RemoteConfigController.Instance;
        RunSlots.Of(typeof(SplitTestsManager), "Instance").Set(this);
    }

    /// <summary>The run's manager; the first use makes it through the profile controller.</summary>
    public static SplitTestsManager Instance =>
        RunSlots.Of(typeof(SplitTestsManager), nameof(Instance)).Get<SplitTestsManager>() ?? ProfileController.Instance.CreateProfileManager<SplitTestsManager>();

    /// <summary>
    /// The controller of test class T, made and initialised on the first call; null (logged) before the section exists.
    /// Fails when the remote configuration has no entry for the test; no controller is kept then.
    /// </summary>
    public T? CreateController<T>()
        where T : SplitTestController, new()
    {
        if (Profile is null)
        {
            Log.Error(this, "$Init ProfileController first");
            return null;
        }

        var controller = _controllersByType.TryGetValue(typeof(T), out var present) ? (T)present : new T();
        var name = controller.TestName;
        var config = _remoteConfigController.GetSplitConfig(name);
        var profile = GetOrCreateProfile(name);
        if (present is null)
        {
            _controllersByType.Add(typeof(T), controller);
            _controllers.Add(controller);
        }

        controller.Init(config, profile, _isPlayerNew);
        return controller;
    }

    public T? GetController<T>()
        where T : SplitTestController
    {
        if (_controllersByType.TryGetValue(typeof(T), out var controller))
        {
            return (T)controller;
        }

        Log.Error(this, "Controller " + typeof(T).Name + " is not created yet");
        return null;
    }

    public List<SplitTestController> GetAllControllers() => new(_controllers);

    /// <summary>The stored variant of the named test, also of a test whose controller was not created this run.</summary>
    public bool TryGetVariant(string splitTestName, out string? variant)
    {
        if (splitTestName is not null && _profilesByTestName.TryGetValue(splitTestName, out var profile))
        {
            variant = profile.Variant;
            return true;
        }

        variant = null;
        return false;
    }

    internal SplitTestProfile GetOrCreateProfile(string testName)
    {
        if (_profilesByTestName.TryGetValue(testName, out var profile))
        {
            return profile;
        }

        profile = new SplitTestProfile { TestName = testName };
        _profilesByTestName[testName] = profile;
        Profile.Tests.Add(profile);
        return profile;
    }

    protected override SplitTestsProfile CreateDefaultProfile()
    {
        _isPlayerNew = ProfileController.Instance.IsFirstSession;
        return new SplitTestsProfile();
    }

    /// <summary>A saved entry that is not a named test entry is dropped alone, with an error; the others are kept.</summary>
    protected override void OnPrepareProfile(JObject jObject)
    {
        var tests = jObject[nameof(SplitTestsProfile.Tests)];
        if (tests is null)
        {
            return;
        }

        if (tests is not JArray list)
        {
            Log.Error(this, "Dropped " + nameof(SplitTestsProfile.Tests) + ": not a list");
            jObject[nameof(SplitTestsProfile.Tests)] = new JArray();
            return;
        }

        foreach (var entry in list.ToList())
        {
            if (entry is not JObject test || test[nameof(SplitTestProfile.TestName)]?.Type != JTokenType.String
                || test[nameof(SplitTestProfile.Variant)] is { Type: not (JTokenType.String or JTokenType.Null) }
                || test[nameof(SplitTestProfile.IsActive)] is { Type: not JTokenType.Boolean })
            {
                Log.Error(this, "Dropped a split-test entry: " + entry.ToString(Formatting.None));
                entry.Remove();
            }
        }
    }

    protected override void OnProfileSet()
    {
        Profile.Tests ??= new List<SplitTestProfile>();
        foreach (var test in Profile.Tests)
        {
            if (test?.TestName is { } name)
            {
                _profilesByTestName[name] = test;
            }
        }
    }
}
