using Dravo.Profile;
using Dravo.Tools.Log;

namespace Game.Scripts.Progress;

/// <summary>
/// Manager of the "AdContent" section. A campaign whose name holds the name of an ad content type ("Hard", "Light",
/// in any letter case) came from an ad campaign: the player gets that content. A player with no such campaign gets
/// the content that the remote value "AdContentForOrganicPlayers" names, and that choice asks for ads to be on.
/// </summary>
public sealed class AdContentManager : ProfileManager<AdContentProfile>
{
    public const string SectionName = "AdContent";
    public const string OrganicPlayersKey = "AdContentForOrganicPlayers";

    private static readonly AdContentType[] Named = { AdContentType.Hard, AdContentType.Light };

    public AdContentManager()
        : base(SectionName)
    {
    }

    public AdContentType AdContentType => Profile?.AdContentType ?? AdContentType.None;

    /// <summary>The player's ad content replaces the ad-token logic (a player from an ad campaign, or given one as organic).</summary>
    public bool HasReplacedLogic() => AdContentType != AdContentType.None;

    /// <summary>Reads a remote-configuration text by key (tests put their own values in).</summary>
    public Func<string, string?> RemoteString { get; set; } = RemoteValues.GetString;

    public static bool IsAdBuild(string? campaign) => TryFind(campaign, out _);

    /// <summary>Sets the player's ad content from the campaign (none: from the organic players' remote value); true when that asks for ads.</summary>
    public bool SetAdContentType(string? campaign)
    {
        var forceAds = false;
        if (!TryFind(campaign, out var type))
        {
            forceAds = TryFindNamed(RemoteString(OrganicPlayersKey), out type);
        }

        Profile.AdContentType = type;
        Log.Info(this, $"SetAdContentType {type}, force ads: {forceAds}");
        return forceAds;
    }

    protected override AdContentProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        if (!Enum.IsDefined(Profile.AdContentType))
        {
            Log.Error(this, "Unknown ad content type " + (int)Profile.AdContentType + "; none is kept");
            Profile.AdContentType = AdContentType.None;
        }
    }

    /// <summary>A remote value that is exactly the name of an ad content type, in any letter case.</summary>
    private static bool TryFindNamed(string? name, out AdContentType type)
    {
        type = Array.Find(Named, named => string.Equals(named.ToString(), name, StringComparison.OrdinalIgnoreCase));
        return type != AdContentType.None;
    }

    private static bool TryFind(string? campaign, out AdContentType type)
    {
        foreach (var named in Named)
        {
            if (!string.IsNullOrEmpty(campaign) && campaign.Contains(named.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                type = named;
                return true;
            }
        }

        type = AdContentType.None;
        return false;
    }
}
