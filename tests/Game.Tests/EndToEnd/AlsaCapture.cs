using System.Diagnostics;
using System.Globalization;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Sends the sound of a game run to a file instead of a sound card. An ALSA configuration, which the audio library
/// reads when the game opens its device, routes the default output as 16-bit stereo at 44100 Hz through ALSA's file
/// plugin into a pacer that takes it at the pace of real time (ALSA's null output would take samples as fast as the
/// mixer makes them). The PulseAudio client is pointed at nothing, so the audio library falls back to ALSA.
/// </summary>
internal sealed class AlsaCapture
{
    private const int Rate = 44100;
    private const int BytesPerSecond = Rate * 2 * 2;

    private const string Pacer = """
        import sys, time
        out, rate = sys.argv[1], int(sys.argv[2])
        start = time.monotonic()
        written = 0
        with open(out, "wb") as f:
            while True:
                chunk = sys.stdin.buffer.read1(8192)
                if not chunk:
                    break
                f.write(chunk)
                f.flush()
                written += len(chunk)
                ahead = written / rate - (time.monotonic() - start)
                if ahead > 0:
                    time.sleep(ahead)
        """;

    public AlsaCapture(string folder)
    {
        RawFile = Path.Combine(folder, "sound.raw");
        var pacer = Path.Combine(folder, "pace.py");
        var config = Path.Combine(folder, "asound.conf");
        File.WriteAllText(pacer, Pacer);
        File.WriteAllText(config, $$"""
            pcm.!default {
              type plug
              slave { pcm "capture"; format S16_LE; rate {{Rate}}; channels 2 }
            }
            pcm.capture {
              type file
              slave.pcm "discard"
              file "|exec python3 '{{pacer}}' '{{RawFile}}' {{BytesPerSecond}}"
              format "raw"
            }
            pcm.discard { type null }
            """);
        Environment = new Dictionary<string, string>
        {
            ["ALSA_CONFIG_PATH"] = config,
            ["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "no-sound-server"),
        };
    }

    public string RawFile { get; }

    public IReadOnlyDictionary<string, string> Environment { get; }

    /// <summary>
    /// The capture's length, peak and RMS level (0 to 1), and how long it sounds from its first to its last audible
    /// sample; from <paramref name="fromByte"/> of the capture file on (a mark a driver took while the game ran).
    /// </summary>
    public SoundLevels Measure(long fromByte = 0)
    {
        Assert.True(File.Exists(RawFile), "No sound reached the capture file: the game did not open its ALSA output.");
        var trim = fromByte > 0 ? new[] { "trim", (fromByte / 4 / (double)Rate).ToString("0.###", CultureInfo.InvariantCulture) } : Array.Empty<string>();
        var whole = Stat(trim);
        var span = Stat(trim.Concat(new[] { "silence", "1", "0.01", "0.5%", "reverse", "silence", "1", "0.01", "0.5%", "reverse" }).ToArray());
        return new SoundLevels(whole["Length (seconds)"], whole["Maximum amplitude"], whole["RMS     amplitude"], span["Length (seconds)"]);
    }

    private Dictionary<string, double> Stat(params string[] effects)
    {
        var start = new ProcessStartInfo("sox") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in new[] { "-t", "raw", "-r", Rate.ToString(CultureInfo.InvariantCulture), "-e", "signed", "-b", "16", "-c", "2", RawFile, "-n" }
            .Concat(effects).Append("stat"))
        {
            start.ArgumentList.Add(argument);
        }

        Process sox;
        try
        {
            sox = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            Assert.Fail($"Could not start sox ({exception.Message}); the sound test needs it (see .ci/run).");
            throw;
        }

        using (sox)
        {
            var report = sox.StandardError.ReadToEnd();
            sox.WaitForExit();
            Assert.True(sox.ExitCode == 0, "sox failed:\n" + report);
            var values = new Dictionary<string, double>(StringComparer.Ordinal);
            foreach (var line in report.Split('\n'))
            {
                var colon = line.IndexOf(':', StringComparison.Ordinal);
                if (colon > 0 && double.TryParse(line[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                {
                    values[line[..colon].Trim()] = value;
                }
            }

            return values;
        }
    }
}
