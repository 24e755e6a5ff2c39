using System.Reflection;
using Dravo.Tools;
using Dravo.Tools.Singleton;

namespace Dravo.BuildConfig;

/// <summary>
/// The social SDK's settings asset ("Settings/FacebookConfig.json"). Its build step writes the app id and name
/// into the SDK's settings file and asks the SDK to regenerate the Android manifest.
/// </summary>
public sealed class FacebookConfig : ConfigSingleton<FacebookConfig>, IBuildConfig
{
    public const string SettingsFile = "FacebookSDK/SDK/Resources/FacebookSettings.asset";
    private const string AppIdsMarker = "  appIds:";
    private const string AppLabelsMarker = "  appLabels:";

    public string appId = string.Empty;

    public string appName = string.Empty;

    public string dataDeletionInstruction = string.Empty;

    /// <summary>The project's data folder that holds the SDK's files (build tooling sets it; defaults to the working folder).</summary>
    public static string ProjectDataPath
    {
        get => FrameworkRun.For(typeof(FacebookConfig)).ProjectDataPath;
        set => FrameworkRun.For(typeof(FacebookConfig)).ProjectDataPath = value;
    }

    public void Prebuild()
    {
        var path = Path.Combine(ProjectDataPath, SettingsFile);
        var lines = File.ReadAllLines(path);
        var copy = (string[])lines.Clone();
        var sawIds = false;
        var sawLabels = false;
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i] == AppIdsMarker)
            {
                sawIds = true;
                SetLineAfter(copy, i, "  - " + appId);
            }
            else if (lines[i] == AppLabelsMarker)
            {
                sawLabels = true;
                SetLineAfter(copy, i, "  - " + appName);
            }
        }

        if (!sawIds || !sawLabels)
        {
            throw new InvalidOperationException("FacebookSettings format is not supported");
        }

        File.WriteAllLines(path, copy);
        GenerateManifest();
    }

    private static void SetLineAfter(string[] lines, int index, string text)
    {
        if (index + 1 < lines.Length)
        {
            lines[index + 1] = text;
        }
    }

    private static void GenerateManifest()
    {
        // The SDK's editor step, found by name; without the SDK's editor assembly loaded there is nothing to regenerate.
        var method = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name?.StartsWith("Facebook", StringComparison.Ordinal) == true && a.GetName().Name!.Contains("Editor", StringComparison.Ordinal))
            .SelectMany(SafeTypes)
            .Select(t => t.GetMethod("GenerateManifest", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, Type.EmptyTypes))
            .FirstOrDefault(m => m is not null);
        if (method is null)
        {
            return;
        }

        try
        {
            method.Invoke(null, null);
        }
        catch (TargetInvocationException exception)
        {
            throw new InvalidOperationException("Exception while generating androidManifest.xml", exception.InnerException ?? exception);
        }
    }

    private static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }
}
