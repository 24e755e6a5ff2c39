/*
 * Runs the game as a separate process and checks how it starts, reacts to keys, signals and a
 * closing window, and fails when its surroundings are unusable. Each test makes its own GameRun,
 * calls Run with options and, where the game needs outside input, one of the shell drivers, then
 * reads the exit code, output, log, profile or screenshot. The drivers receive the game's command
 * as their arguments and end by waiting for it, so the game's exit code becomes the script's. The
 * tests tell failures apart by that code: 2 for refused options or data folder, 3 for no display,
 * 4 for a window that cannot open, 5 for an unwritten screenshot.
 */
namespace Game.Tests.EndToEnd;

/// <summary>The real game in a real window (one native window per process, so these run one at a time).</summary>
[Collection("Window")]
public sealed class WindowedGameTests
{
    // Starts the game, waits for its window, gives it the pointer and the keyboard focus (there is no window
    // manager), presses Escape twice, lets it run out.
    private const string PressEscapeDriver = """
        "$@" &
        game=$!
        id=
        for _ in $(seq 200); do
          id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
          [ -n "$id" ] && break
          sleep 0.05
        done
        xdotool mousemove --window "$id" 270 480
        xdotool windowfocus --sync "$id"
        sleep 0.3
        xdotool key Escape
        sleep 0.2
        xdotool keydown Escape
        sleep 0.15
        xdotool keyup Escape
        wait "$game"
        """;

    // Starts the game, waits for its window and asks it to close as a window manager's close button does.
    private const string CloseWindowDriver = """
        "$@" &
        game=$!
        window=
        for _ in $(seq 200); do
          window=$(xdotool search --name 'Merge Park' 2>/dev/null | head -n 1) && [ -n "$window" ] && break
          sleep 0.05
        done
        sleep 0.5
        python3 - "$window" <<'PY'
        import ctypes, sys
        x = ctypes.cdll.LoadLibrary("libX11.so.6")
        x.XOpenDisplay.restype = ctypes.c_void_p
        x.XOpenDisplay.argtypes = [ctypes.c_char_p]
        x.XInternAtom.restype = ctypes.c_ulong
        x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
        x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
        x.XFlush.argtypes = [ctypes.c_void_p]
        x.XCloseDisplay.argtypes = [ctypes.c_void_p]

        class ClientMessage(ctypes.Structure):
            _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                        ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                        ("format", ctypes.c_int), ("l", ctypes.c_long * 5)]

        class Event(ctypes.Union):
            _fields_ = [("xclient", ClientMessage), ("pad", ctypes.c_long * 24)]

        d = x.XOpenDisplay(None)
        window = int(sys.argv[1])
        e = Event()
        e.xclient.type = 33  # ClientMessage
        e.xclient.window = window
        e.xclient.message_type = x.XInternAtom(d, b"WM_PROTOCOLS", 0)
        e.xclient.format = 32
        e.xclient.l[0] = x.XInternAtom(d, b"WM_DELETE_WINDOW", 0)
        e.xclient.l[1] = 0
        x.XSendEvent(d, window, 0, 0, ctypes.byref(e))
        x.XFlush(d)
        x.XCloseDisplay(d)
        PY
        wait "$game"
        """;

    // Starts the game in the background and waits for its window.
    private const string StartGame = """
        "$@" &
        game=$!
        for _ in $(seq 200); do
          xdotool search --name 'Merge Park' >/dev/null 2>&1 && break
          sleep 0.05
        done

        """;

    // Starts the game with the default signal handling whatever this shell inherited (a job of a script, nohup and
    // some service managers start it with SIGINT ignored), waits for the boot's last step in the log, sends it a
    // signal and waits for it to end.
    private const string SignalDriver = """
        env --default-signal "$@" &
        game=$!
        for _ in $(seq 1200); do
          grep -q 'BootRunner\] Main scene in' "$LOG" 2>/dev/null && break
          sleep 0.05
        done
        kill -"$SIGNAL" "$game"
        wait "$game"
        """;

    // Starts the game and, beside it on the same display, the bare window loop; waits until the boot is over and
    // reads the CPU time of both over the same three idle seconds.
    private const string IdleCpuDriver = StartGame + """
        dotnet "$IDLE_LOOP" "Idle Loop" &
        bare=$!
        sleep 2
        cpu() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }
        game_before=$(cpu "$game"); bare_before=$(cpu "$bare")
        sleep 3
        game_after=$(cpu "$game"); bare_after=$(cpu "$bare")
        ticks=$((3 * $(getconf CLK_TCK)))
        echo "idle cpu: $(( (game_after - game_before) * 1000 / ticks )) per mille, bare loop: $(( (bare_after - bare_before) * 1000 / ticks )) per mille"
        kill -TERM "$bare" "$game"
        wait "$game"
        """;

    [Fact]
    public void First_frames_show_a_picture_and_the_boot_steps_are_logged()
    {
        using var run = new GameRun();
        run.Run(new[] { "--frames", "20", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        foreach (var step in new[] { "Preloader window", "Initializer scene", "Main scene" })
        {
            // Each step must carry a time in the console output and also appear in the log file,
            // so both destinations are checked.
            Assert.Matches($@"\[BootRunner\] {step} in \d+(\.\d+)?", run.Output);
            Assert.Contains($"{step} in ", File.ReadAllText(run.LogFile));
        }

        // The steps are timed on the real-time clock: reading the profile and the content before the first frame takes time too.
        var beforeFirstFrame = System.Text.RegularExpressions.Regex.Matches(run.Output, @"\[BootRunner\] (Profile|LiveOps|Merge engine) in (\d+(\.\d+)?)")
            .Sum(m => double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        // With no matching line the sum is 0, so this fails both when the steps are missing and
        // when all of them are timed as zero.
        Assert.True(beforeFirstFrame > 0, run.Output);

        Assert.True(File.Exists(run.ScreenshotPath), "no screenshot written\n" + run.Output);
        var picture = PngPixels.Read(run.ScreenshotPath);
        Assert.Equal((540, 960), (picture.Width, picture.Height));

        // A blank or single-colour frame has a handful of colours; drawn shapes and anti-aliased text have many.
        var colours = new HashSet<uint>();
        // Every second pixel in both directions is enough: 270 × 480 = 129,600 samples of the 540
        // by 960 picture.
        for (var y = 0; y < picture.Height; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2)
            {
                colours.Add(picture.PixelAt(x, y));
            }
        }

        Assert.True(colours.Count >= 20, $"only {colours.Count} colours in the frame");
    }

    [Fact]
    public void Escape_is_the_back_key_and_does_not_close_the_window()
    {
        using var run = new GameRun();
        // The driver sends Escape twice, once as an immediate press and release and once held for
        // 0.15 seconds, so a short and a longer press are both covered.
        run.Run(new[] { "--frames", "150", "--data-dir", run.DataDirectory }, PressEscapeDriver);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        // The exact count is the proof: had Escape closed the window, the game would have stopped
        // before frame 150.
        Assert.Contains("[WindowHost] Quit after 150 frames", run.Output);
    }

    [Fact]
    public void Closing_the_window_quits_normally_before_the_frames_run_out_and_keeps_the_last_frame()
    {
        using var run = new GameRun();
        // The frame limit is set far beyond the moment the driver closes the window, so that
        // reaching it means the close request was ignored.
        run.Run(new[] { "--frames", "3000", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory }, CloseWindowDriver);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.True(File.Exists(run.ScreenshotPath), "no screenshot of the last frame\n" + run.Output);
        var quit = System.Text.RegularExpressions.Regex.Match(run.Output, @"\[WindowHost\] Quit after (\d+) frames");
        Assert.True(quit.Success, run.Output);
        // The upper bound matters most: 3000 would mean that the frames ran out and the window was
        // not closed by the request.
        Assert.InRange(int.Parse(quit.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1, 2999);
    }

    [Fact]
    public void The_profile_is_saved_when_the_window_closes_and_a_restart_counts_one_more_session()
    {
        using var run = new GameRun();
        // Both runs use the same data folder, which is what makes the second a restart; the file
        // is parsed after each run because the next one overwrites it.
        var profile = Path.Combine(run.DataDirectory, "profile", "profile.json");

        run.Run(new[] { "--frames", "30", "--data-dir", run.DataDirectory });
        Assert.True(run.ExitCode == 0, run.Output);
        var first = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(profile));

        run.Run(new[] { "--frames", "30", "--data-dir", run.DataDirectory });
        Assert.True(run.ExitCode == 0, run.Output);
        var second = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(profile));

        // Compares the two runs with each other, so the test does not depend on the number the
        // first session gets.
        Assert.Equal((int)first["SessionNumber"]! + 1, (int)second["SessionNumber"]!);
        Assert.True(File.Exists(Path.Combine(run.DataDirectory, "profile", "backup.json")));
    }

    [Fact]
    public void Without_a_sound_card_only_the_engine_says_that_the_game_plays_silently()
    {
        using var run = new GameRun();
        var noCards = Path.Combine(run.Folder, "no-cards.conf");
        File.WriteAllText(noCards, string.Empty);

        // ALSA_CONFIG_PATH makes the sound library read this file in place of the system's
        // configuration, so no card is defined even on a machine that has one.
        run.Run(new[] { "--frames", "10", "--data-dir", run.DataDirectory }, environment: new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = noCards });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        // Lines with this prefix are printed by the ALSA library itself; they must not reach the
        // player, while the engine's own message must appear exactly once.
        Assert.DoesNotContain("ALSA lib", run.Output);
        Assert.Single(run.Output.Split('\n'), l => l.Contains("plays silently", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_ends_the_game_like_closing_the_window_and_the_session_is_saved(string signal)
    {
        using var run = new GameRun();
        var profile = Path.Combine(run.DataDirectory, "profile", "profile.json");
        // A first complete run creates the profile, so the run ended by a signal has a session to
        // add to.
        run.Run(new[] { "--frames", "30", "--data-dir", run.DataDirectory });
        Assert.True(run.ExitCode == 0, run.Output);

        // The driver waits for the main scene's line in this log. The line left by the first run
        // would match at once and the signal would be sent before the second boot is over.
        File.Delete(run.LogFile);
        run.Run(new[] { "--frames", "3000", "--data-dir", run.DataDirectory }, SignalDriver, environment: new Dictionary<string, string> { ["SIGNAL"] = signal, ["LOG"] = run.LogFile });

        // A process killed by the signal itself would give 128 plus its number, 143 for TERM or
        // 130 for INT; 0 shows that the game handled it and quit by its own path.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains($"[WindowHost] SIG{signal} received: saving and quitting", run.Output);
        // The first run counts as session 1 and the interrupted one as session 2, so the number
        // shows that the second session reached the disk.
        Assert.Equal(2, (int)Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(profile))["SessionNumber"]!);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_after_the_profile_is_saved()
    {
        using var run = new GameRun();
        // /etc/passwd is a file, so nothing can be created beneath it, whatever rights the test
        // runs with.
        run.Run(new[] { "--frames", "10", "--screenshot", "/etc/passwd/shot.png", "--data-dir", run.DataDirectory });

        Assert.Equal(5, run.ExitCode);
        Assert.Single(run.Output.Split('\n'), l => l.StartsWith("Error: [WindowHost] Screenshot could not be written to /etc/passwd/shot.png", StringComparison.Ordinal));
        // The failed screenshot must not cost the player the session: the profile has to exist
        // although the run reports an error.
        Assert.True(File.Exists(Path.Combine(run.DataDirectory, "profile", "profile.json")), run.Output);
    }

    [Fact]
    public void The_idle_park_redrawn_at_its_visitors_pace_stays_well_under_one_core()
    {
        using var run = new GameRun();
        var bare = Path.Combine(AppContext.BaseDirectory, "IdleLoop.dll");
        // The driver divides the CPU ticks used by those available in three seconds on one core.
        // With 100 ticks a second, 45 used ticks give 45 × 1000 / 300 = 150 per mille. It then
        // ends the game with TERM, so the exit code checked below also relies on the signal
        // handling.
        run.Run(new[] { "--frames", "3000", "--data-dir", run.DataDirectory }, IdleCpuDriver, environment: new Dictionary<string, string> { ["IDLE_LOOP"] = bare });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var idle = System.Text.RegularExpressions.Regex.Match(run.Output, @"idle cpu: (\d+) per mille, bare loop: (\d+) per mille");
        Assert.True(idle.Success, run.Output);
        // Both figures are per mille of one core, so dividing by 10 in the message gives percent.
        // The bare loop's figure is only reported, to show how much of the load comes from the
        // machine and its display.
        var game = int.Parse(idle.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        var loop = int.Parse(idle.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);

        // The park's guests, cars and rides move a few steps a second (VisitorsClock), so the idle park is redrawn at
        // that pace, where a bare loop draws nothing; between the steps nothing is drawn, and the whole stays well
        // under half a core even on the virtual display's software renderer.
        Assert.True(game < 500, $"the idle game used {game / 10.0} % of a core, the bare loop {loop / 10.0} %");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_data_folder_that_cannot_be_used_is_refused_before_the_window_opens(bool isAFile)
    {
        using var run = new GameRun();
        // The two cases fail in different ways: a path already taken by a file, and a path under
        // /proc, where the kernel lets no one make a folder.
        var folder = isAFile ? Path.Combine(run.Folder, "taken") : "/proc/1/cannot-be-made";
        if (isAFile)
        {
            File.WriteAllText(folder, "a file");
        }

        // Without a display: a check made after the window's would answer "No display" (3).
        run.Run(new[] { "--frames", "5", "--data-dir", folder }, withoutDisplay: true);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(isAFile ? "is a file, not a folder" : "cannot be created", run.Output);
        // This is how a line of a .NET stack trace begins, so the refusal must be a plain message
        // and not an unhandled exception.
        Assert.DoesNotContain("   at ", run.Output);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_switched_off_with_one_line_and_the_game_goes_on()
    {
        using var run = new GameRun();
        Directory.CreateDirectory(run.DataDirectory);
        // /dev/full accepts being opened but fails every write with "no space left", so the log
        // breaks while in use and not when it is opened. The link has to be in place before the
        // game starts.
        File.CreateSymbolicLink(run.LogFile, "/dev/full");

        run.Run(new[] { "--frames", "20", "--data-dir", run.DataDirectory });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        // Many log lines would fail in 20 frames, yet only one message may appear: the first
        // failure has to switch the log off.
        Assert.Single(run.Output.Split('\n'), l => l.Contains("switched off", StringComparison.Ordinal));
        Assert.Contains("[WindowHost] Quit after 20 frames", run.Output);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_prints_the_usage_and_the_default_data_folder(string option)
    {
        using var run = new GameRun();
        // No display and no data folder are given, so the help must be answered before either is
        // needed.
        run.Run(new[] { option }, withoutDisplay: true);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--data-dir DIR", run.Output);
        // The expected path is taken from the engine, so it follows the account and machine the
        // test runs on.
        Assert.Contains(GameEngine.AppEnvironment.DefaultDataPath, run.Output);
    }

    /// <summary>
    /// The cases are no display variable at all, an X display number with no server behind it, and
    /// a Wayland socket name; each must end in the same message.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("DISPLAY=:4242")]
    [InlineData("WAYLAND_DISPLAY=wayland-0")]
    public void Without_a_display_the_game_says_so_and_fails(string? unusableDisplay)
    {
        using var run = new GameRun();
        run.Run(new[] { "--frames", "5", "--data-dir", run.DataDirectory }, withoutDisplay: true, unusableDisplay: unusableDisplay);

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("No display", run.Output);
    }

    [Fact]
    public void A_display_without_OpenGL_fails_with_the_reason_and_does_not_crash()
    {
        using var run = new GameRun();
        // The X server is started with its GLX extension turned off, so a display is found and the
        // failure comes one step later than in the test without a display.
        run.Run(new[] { "--frames", "5", "--data-dir", run.DataDirectory }, serverArguments: "-screen 0 1280x1024x24 -extension GLX");

        Assert.True(run.ExitCode == 4, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("The window could not be opened: the X display has no OpenGL (GLX) support.", run.Output);
    }

    [Fact]
    public void Malformed_options_fail_with_a_message()
    {
        using var run = new GameRun();
        run.Run(new[] { "--frames", "many" });

        // The same code as for an unusable data folder: the run is refused for what it was given,
        // before any frame is drawn.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames needs a positive whole number", run.Output);
    }
}
