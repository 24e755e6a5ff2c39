using Dravo.Profile;
using Game.Scripts.Progress;
using MergeEngine.Tests.Progress.Support;

namespace Game.Tests.Analytics;

/// <summary>The merge engine on the shipped content, with the game's ad-content section, for the analytics and ad-build tests.</summary>
internal static class AnalyticsProgress
{
    public static string[] ShippedDocuments() =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Resources", "Content"), "*.json").OrderBy(f => f, StringComparer.Ordinal).Select(File.ReadAllText).ToArray();

    public static ProgressHost Start(string? profileJson = null) =>
        ProgressHost.Create(profileJson, () => GameServices.AdContent = ProfileController.Instance.CreateProfileManager<AdContentManager>(), ShippedDocuments());
}
