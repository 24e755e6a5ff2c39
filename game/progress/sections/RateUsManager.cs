using Dravo.Events;
using Dravo.Profile;
using static Game.Scripts.Events.GameEvents.RateUsEvents;

namespace Game.Scripts.Progress.Sections;

/// <summary>Section "RateUs": the rate-us prompt is shown once; its mark is set before it is announced.</summary>
public sealed class RateUsManager : ProfileManager<RateUsProfile>
{
    public const string SectionName = "RateUs";

    public RateUsManager()
        : base(SectionName)
    {
    }

    public bool IsRateUsShown => Profile.IsRateUsShownV2;

    public void SetRateUsShown()
    {
        Profile.IsRateUsShownV2 = true;
        EventsController.Fire(new RateUsShownEvent());
    }

    protected override RateUsProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
    }
}
