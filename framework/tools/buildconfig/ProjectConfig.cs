using Dravo.Tools.Singleton;

namespace Dravo.BuildConfig;

/// <summary>The project's settings asset ("Settings/ProjectConfig.json"). <see cref="isFirebaseActive"/> switches the cloud services on.</summary>
public sealed class ProjectConfig : ConfigSingleton<ProjectConfig>, IBuildConfig
{
    public string companyName = string.Empty;

    public string productName = string.Empty;

    public string applicationIdentifier = string.Empty;

    public string appleId = string.Empty;

    public string privacyPolicyUrl = string.Empty;

    public string userTermsUrl = string.Empty;

    public string googleStoreUrl = string.Empty;

    public string appleStoreUrl = string.Empty;

    public bool isFirebaseActive;

    /// <summary>Where the settings window's support button sends its mail.</summary>
    public string supportEmail = string.Empty;

    public void Prebuild()
    {
    }
}
