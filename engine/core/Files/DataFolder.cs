namespace GameEngine;

/// <summary>Checks a data folder before a host starts in it, so a bad one is reported plainly instead of failing later.</summary>
public static class DataFolder
{
    /// <summary>Creates the folder when missing; false, with the reason, when it is a file or cannot be created.</summary>
    public static bool TryPrepare(string path, out string? error)
    {
        error = null;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"The data folder '{path}' is not a usable path: {exception.Message}";
            return false;
        }

        if (File.Exists(full))
        {
            error = $"The data folder '{full}' is a file, not a folder.";
            return false;
        }

        try
        {
            Directory.CreateDirectory(full);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = $"The data folder '{full}' cannot be created: {exception.Message}";
            return false;
        }
    }
}
