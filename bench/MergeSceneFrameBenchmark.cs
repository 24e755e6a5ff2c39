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
/// recharging generator in every third cell: idle, and while an item is dragged under a moving pointer; against a
/// plain loop copying the same frame's draw commands. Budget (checked in the setup after a warm-up; a run over it
/// fails): 0 bytes allocated per frame in both.
/// </summary>
[MemoryDiagnoser]
public class MergeSceneFrameBenchmark
{
    private const string AfterTheIntro = """{"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]}}}""";

    private readonly List<DrawCommand> _plain = new(1024);
    private HeadlessHost? _host;
    private Vector2 _pressed;
    private int _step;

    [GlobalSetup(Targets = new[] { nameof(PlainDrawLoop), nameof(IdleFrame) })]
    public void SetupIdle()
    {
        Boot();
        CheckNothingAllocated(nameof(IdleFrame), IdleFrame);
    }

    [GlobalSetup(Target = nameof(DraggingFrame))]
    public void SetupDragging()
    {
        Boot();
        var view = (MergeSpaceView)MergeEngineServices.MainSpace.View!;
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

        CheckNothingAllocated(nameof(DraggingFrame), DraggingFrame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    public int PlainDrawLoop()
    {
        _plain.Clear();
        var commands = _host!.LastDrawList.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            _plain.Add(commands[i]);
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

    private int Frame()
    {
        // A host frame lays out and draws too.
        _host!.Step();
        return _host.LastDrawList.Commands.Count;
    }

    private void Boot()
    {
        _host = new HeadlessHost();

        // A player past the opening cutscenes: the board's cutscene would hold every item but the one it points at.
        Directory.CreateDirectory(Path.Combine(_host.DataPath, "profile"));
        File.WriteAllText(Path.Combine(_host.DataPath, "profile", "profile.json"), AfterTheIntro);
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        GameScenes.Boot();
        _host.StepFrames(60);
        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
        _host.StepFrames(30);
        var board = MergeEngineServices.MainSpace;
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
}
