using System.Diagnostics.CodeAnalysis;

namespace Dravo.Tools.Utils;

public static class StringUtils
{
    /// <summary>The value itself when null, empty or not longer than <paramref name="maxLength"/> (UTF-16 units); else its first characters.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? Truncate(string? value, int maxLength)
    {
        var limit = Math.Max(0, maxLength);
        return string.IsNullOrEmpty(value) || value.Length <= limit ? value : value[..limit];
    }
}
