using System.Diagnostics;
using System.Numerics;
using Balancy.Models;
using BenchmarkDotNet.Attributes;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Game.Scripts.Startup;
using GameEngine;

namespace Bench;

/// <summary>
/// A frame of the booted game's board scene (the engine frame with its layout and draw list) with every cell taken and a
/// recharging generator in every third cell: idle, and while an item is dragged under a moving pointer; on the main
/// board, and on a running location event's board (its tasks over it, its live events' timers on the HUD). The baseline
/// is what plain code would do for the same picture: from an array of the same items (their cells, and each
/// command's offset in its item's cell) it works out every command's place and builds the same commands, the rest
/// of the screen's commands copied as they are. Budgets (checked in the setup after a warm-up; a run over them fails):
/// 0 bytes allocated per frame in both, and each frame within 2x of the baseline.
/// </summary>
[MemoryDiagnoser]
public class MergeSceneFrameBenchmark
{
    private const string AfterTheIntro = """{"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]}}}""";

    // The kiosk done: the location event runs (the regular event is over, so that no result of it comes up).
    private const string LocationEventRuns = """
        {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
        "Tasks":{"CompletedTasks":["task_flowerpots","task_bench","task_kiosk"]},
        "Events":{"Events":{"event_picnic":{"EventId":"event_picnic","Type":2,"IsFinished":true,"AreRewardsGranted":true}}}}}
        """;

    // Millions of frames are far more than the event's half hour: its clock is held at a minute to its end.
    private const double EventTimeLeft = 60;

    private readonly List<DrawCommand> _plain = new(1024);
    private PlainItem[] _plainItems = Array.Empty<PlainItem>();
    private PlainCommand[] _plainCommands = Array.Empty<PlainCommand>();
    private HeadlessHost? _host;
    private Dravo.MergeEngine.Profile.InteractiveEvents.InteractiveEventProfile? _heldEvent;
    private Vector2 _pressed;
    private int _step;

    [Params(MergeSpaceId.Main, MergeSpaceId.Event)]
    public MergeSpaceId Board { get; set; }

    [GlobalSetup(Targets = new[] { nameof(PlainItemsFrame), nameof(IdleFrame) })]
    public void SetupIdle()
    {
        Boot();
        CapturePlainPicture();
        CheckNothingAllocated(nameof(IdleFrame), IdleFrame);
        CheckWithinTwiceThePlainFrame(nameof(IdleFrame), IdleFrame);
    }

    [GlobalSetup(Target = nameof(DraggingFrame))]
    public void SetupDragging()
    {
        Boot();
        var view = (MergeSpaceView)MergeEngineServices.CurrentSpace.View!;
        _pressed = view.CellCanvasPosition(new CellPoint(3, 3)) * UiRects.PixelsPerUnit(view.SceneObject);
        _host!.PointerDown(_pressed);
        Frame();
        for (var i = 0; i < 10; i++)
        {
            DraggingFrame();
        }

        if (view.DraggedView is null)
        {
            throw new InvalidOperationException("No item is dragged");
        }

        // The picture while dragging: the dragged item under the pointer and the panel telling about it.
        CapturePlainPicture();

        CheckNothingAllocated(nameof(DraggingFrame), DraggingFrame);
        CheckWithinTwiceThePlainFrame(nameof(DraggingFrame), DraggingFrame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    public int PlainItemsFrame()
    {
        _plain.Clear();
        var items = _plainItems;
        var commands = _plainCommands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            var destination = command.Destination;
            if (command.Item >= 0)
            {
                ref readonly var item = ref items[command.Item];
                var origin = new Vector2(item.Origin.X + (item.Cell.X * item.CellSize), item.Origin.Y + (item.Cell.Y * item.CellSize));
                destination = new RectangleF(origin.X + destination.X, origin.Y + destination.Y, destination.Width, destination.Height);
            }

            _plain.Add(new DrawCommand(command.Kind, destination, command.Sprite, command.Color, command.Text, command.FontSize, command.Alignment));
        }

        return _plain.Count;
    }

    [Benchmark]
    public int IdleFrame() => Frame();

    [Benchmark]
    public int DraggingFrame()
    {
        _host!.PointerMove(_pressed + new Vector2(24 + (_step++ % 2 * 12), 18));
        return Frame();
    }

    private static void CheckNothingAllocated(string name, Func<int> frame)
    {
        for (var i = 0; i < 300; i++)
        {
            frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// {name}: {allocated} bytes over 600 frames, budget 0");
        if (allocated > 0)
        {
            throw new InvalidOperationException($"{name} allocated {allocated} bytes over 600 frames");
        }
    }

    private static double MicrosecondsEach(Func<int> frame)
    {
        const int runs = 2000;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < runs; i++)
        {
            frame();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000 / runs;
    }

    private void CheckWithinTwiceThePlainFrame(string name, Func<int> frame)
    {
        // Long enough for the runtime to replace the first quick compilations with the optimised ones: half a second
        // left some of the event board's frame unoptimised in some runs (1.8-2.9x against 1.3-1.4x).
        var warmUp = Stopwatch.StartNew();
        while (warmUp.ElapsedMilliseconds < 2000)
        {
            PlainItemsFrame();
            frame();
        }

        // The fastest of interleaved rounds: other work on the machine slows both alike.
        var plain = double.MaxValue;
        var measured = double.MaxValue;
        for (var round = 0; round < 10; round++)
        {
            plain = Math.Min(plain, MicrosecondsEach(PlainItemsFrame));
            measured = Math.Min(measured, MicrosecondsEach(frame));
        }

        Console.WriteLine($"// {name}: {measured:F2} µs per frame, {measured / plain:F2}x the plain frame's {plain:F2} µs, budget 2x");
        if (measured > 2 * plain)
        {
            throw new InvalidOperationException($"{name} takes {measured:F2} µs, over twice the plain frame's {plain:F2} µs");
        }
    }

    private int Frame()
    {
        if (_heldEvent is { } held)
        {
            held.TimeLeft = EventTimeLeft;
        }

        // A host frame lays out and draws too.
        _host!.Step();
        return _host.LastDrawList.Commands.Count;
    }

    /// <summary>The plain picture: each item of the board with its cell, each command of the frame with its item (or none) and its place in the item's cell.</summary>
    private void CapturePlainPicture()
    {
        var board = MergeEngineServices.CurrentSpace;
        var view = (MergeSpaceView)board.View!;
        var scale = UiRects.PixelsPerUnit(view.SceneObject);
        var first = view.CellCanvasPosition(new CellPoint(0, 0)) * scale;
        var cellSize = (view.CellCanvasPosition(new CellPoint(1, 0)) * scale).X - first.X;
        var origin = first - new Vector2(cellSize / 2);
        _plainItems = board.Items.Select(item => new PlainItem(item.Cell, origin, cellSize)).ToArray();
        var indexOfCell = board.Items.Select((item, index) => (item.Cell, index)).ToDictionary(pair => pair.Cell, pair => pair.index);
        _plainCommands = _host!.LastDrawList.Commands.Select(command =>
        {
            var centre = new Vector2(command.Destination.X + (command.Destination.Width / 2), command.Destination.Y + (command.Destination.Height / 2));
            var cell = new CellPoint((int)MathF.Floor((centre.X - origin.X) / cellSize), (int)MathF.Floor((centre.Y - origin.Y) / cellSize));
            if (!indexOfCell.TryGetValue(cell, out var item))
            {
                return new PlainCommand(-1, command.Kind, command.Destination, command.Sprite, command.Color, command.Text, command.FontSize, command.Alignment);
            }

            var cellOrigin = origin + (new Vector2(cell.X, cell.Y) * cellSize);
            var local = new RectangleF(command.Destination.X - cellOrigin.X, command.Destination.Y - cellOrigin.Y, command.Destination.Width, command.Destination.Height);
            return new PlainCommand(item, command.Kind, local, command.Sprite, command.Color, command.Text, command.FontSize, command.Alignment);
        }).ToArray();
        Console.WriteLine($"// {_plainCommands.Count(c => c.Item >= 0)} of {_plainCommands.Length} commands belong to the {_plainItems.Length} items");
    }

    private void Boot()
    {
        _host = new HeadlessHost();

        // A player past the opening cutscenes: the board's cutscene would hold every item but the one it points at.
        Directory.CreateDirectory(Path.Combine(_host.DataPath, "profile"));
        File.WriteAllText(Path.Combine(_host.DataPath, "profile", "profile.json"), Board == MergeSpaceId.Event ? LocationEventRuns : AfterTheIntro);
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        SettingsStore.SetInt(Game.Scripts.Progress.ConsentGate.Key, 1);
        GameScenes.Boot();
        _host.StepFrames(60);
        MergeEngineServices.Items.CurrentMergeSpaceId = Board;
        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
        _host.StepFrames(30);
        var board = MergeEngineServices.CurrentSpace;
        if (board.Id != Board)
        {
            throw new InvalidOperationException($"The board shown is {board.Id}, not {Board}");
        }

        _heldEvent = Board == MergeSpaceId.Event ? MergeEngineServices.InteractiveEvents.GetController("event_beach")!.Profile : null;

        // The timers' texts are made once each, as a long run would have them.
        for (var second = 0; second < 3600; second++)
        {
            _ = CachedTexts.Time(second);
        }

        var generator = ItemInfo.Get("garden_box_1")!.Id;
        var plain = ItemInfo.Get("flower_3")!.Id;
        var i = 0;
        while (board.FindFreeCell(board.Center, out var cell))
        {
            var item = board.SpawnItem(i++ % 3 == 0 ? generator : plain, ItemModifierType.None, cell, cell)!;
            if (item.Features.Get<SpawnItemsFeature>() is { State: { } state })
            {
                state.AvailableSpawns = 3;
            }
        }

        _host.StepFrames(60);
        Frame();
    }

    private readonly record struct PlainItem(CellPoint Cell, Vector2 Origin, float CellSize);

    private readonly record struct PlainCommand(
        int Item, DrawCommandKind Kind, RectangleF Destination, Sprite? Sprite, Color Color, string? Text, float FontSize, TextAlignment Alignment);
}
