/*
 * Climbs from the folder of the running test assembly to the first parent that holds Game.slnx and
 * takes the resources folder from there, once, when Root is initialized.
 */
namespace ConfigModel.Tests;

/// <summary>Finds the game's packaged resources in the repository.</summary>
internal static class RepoResources
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return Path.Combine(dir.FullName, "game", "resources");
            }
        }

        // Raised inside a static initializer, so callers see it wrapped in a
        // TypeInitializationException.
        throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory);
    }
}
