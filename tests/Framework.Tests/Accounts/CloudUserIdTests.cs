/*
 * Checks which user ids are accepted as a folder name: empty, null and over-long ids are refused,
 * and so are ids holding a slash, a backslash, two dots in a row or a line break.
 */
using Dravo.FirebaseProfile;

namespace Framework.Tests.Accounts;

/// <summary>Which user ids may name the folder of a cloud copy.</summary>
public sealed class CloudUserIdTests
{
    [Theory]
    [InlineData("p7ig1rA4dOQRETrdMIFFzwxr4nt0", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("a/b", false)]
    [InlineData("..", false)]
    [InlineData("a..b", false)]
    [InlineData("a\\b", false)]
    [InlineData("a\nb", false)]
    public void A_user_id_names_a_folder_only_when_it_cannot_step_out_of_it(string? userId, bool usable) =>
        Assert.Equal(usable, FirebaseProfileManager.IsUsableUserId(userId));

    /// <summary>
    /// One character above the limit is the shortest id that length alone must refuse.
    /// </summary>
    [Fact]
    public void An_over_long_user_id_is_refused() =>
        Assert.False(FirebaseProfileManager.IsUsableUserId(new string('a', FirebaseProfileManager.MaxUserIdLength + 1)));
}
