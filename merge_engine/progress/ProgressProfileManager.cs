using Dravo.Profile;

namespace Dravo.MergeEngine.Profile;

/// <summary>
/// Base of the progress sections whose start reads other progress sections (their conditions look at tasks,
/// cutscenes, content locks, levels). When the profile is already started as the sections are made, the store
/// starts each one at its creation, before the next exists; such a start waits until all of them are made.
/// </summary>
public abstract class ProgressProfileManager<TProfile> : ProfileManager<TProfile>
    where TProfile : class, IProfile
{
    private bool _isStartPending;

    protected ProgressProfileManager(string profileName)
        : base(profileName)
    {
    }

    /// <summary>Runs when the store starts the section, once every progress section exists.</summary>
    protected abstract void OnSectionStart();

    protected virtual void OnSectionReset()
    {
    }

    protected sealed override void OnStart()
    {
        if (!MergeEngineServices.AreProgressSectionsCreated)
        {
            _isStartPending = true;
            return;
        }

        _isStartPending = false;
        OnSectionStart();
    }

    protected sealed override void OnReset()
    {
        _isStartPending = false;
        OnSectionReset();
    }

    internal void RunPendingStart()
    {
        if (_isStartPending)
        {
            _isStartPending = false;
            OnSectionStart();
        }
    }
}
