namespace Dravo.BuildConfig;

/// <summary>A settings asset with a preparation step run by the build tooling before a build, never by the game.</summary>
public interface IBuildConfig
{
    void Prebuild();
}
