/*
 * Compares the long, short and clock texts TimeFormatter makes from a duration, and checks that
 * its minute label can be replaced for the length of one host's run.
 */
using Dravo.Tools.Time;
using GameEngine;

namespace Framework.Tests.Tools;

public class TimeFormatterTests
{
    /// <summary>
    /// The long form keeps at most two units. Whole days drop out of the other two, so 24 hours
    /// read 0:00:00 there, and fractions are cut, not rounded: 59.9 gives 59.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 5 * 3600 + 7 * 60, "2d 5h", "5:07:00", "05:07:00")]
    [InlineData(3 * 3600, "3h 0m", "3:00:00", "03:00:00")]
    [InlineData(90, "1m 30s", "1:30", "00:01:30")]
    [InlineData(0, "0s", "0", "00:00:00")]
    [InlineData(59, "59s", "59", "00:00:59")]
    [InlineData(60, "1m 0s", "1:00", "00:01:00")]
    [InlineData(23 * 3600 + 59 * 60 + 59, "23h 59m", "23:59:59", "23:59:59")]
    [InlineData(24 * 3600, "1d 0h", "0:00:00", "00:00:00")]
    [InlineData(25 * 3600, "1d 1h", "1:00:00", "01:00:00")]
    [InlineData(3723, "1h 2m", "1:02:03", "01:02:03")]
    [InlineData(65, "1m 5s", "1:05", "00:01:05")]
    [InlineData(59.9, "59s", "59", "00:00:59")]
    public void Formats(double seconds, string longText, string shortText, string clock)
    {
        var duration = TimeSpan.FromSeconds(seconds);

        Assert.Equal((longText, shortText, clock), (TimeFormatter.FormatLongTime(duration), TimeFormatter.FormatShortTime(duration), TimeFormatter.FormatHhMmSs(duration)));
    }

    [Fact]
    public void Replaced_label_providers_are_asked_at_every_call_and_end_with_their_run()
    {
        var label = "min";
        using (new HeadlessHost())
        {
            TimeFormatter.GetLocalizationForMinutes = () => label;
            Assert.Equal("1min 30s", TimeFormatter.FormatLongTime(TimeSpan.FromSeconds(90)));
            // The provider captures the variable, so the new label must show without assigning the
            // provider again; a stored text would fail here.
            label = "мин";
            Assert.Equal("1мин 30s", TimeFormatter.FormatLongTime(TimeSpan.FromSeconds(90)));
        }

        // Once the first host is disposed, the default "m" is back.
        using var next = new HeadlessHost();
        Assert.Equal("1m 30s", TimeFormatter.FormatLongTime(TimeSpan.FromSeconds(90)));
    }
}
