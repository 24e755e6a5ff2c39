/*
 * A script drags one seed onto its twin in the real game, and the outcome is checked twice: in the
 * profile saved on exit and in the final screenshot. The save proves the merge in the game's data,
 * the picture that the board was redrawn to match.
 */
using System.Numerics;
using Dravo.MergeEngine;
using Game.Scripts.Merge;
using Newtonsoft.Json.Linq;
using static Game.Tests.EndToEnd.CellPictures;

namespace Game.Tests.EndToEnd;

/// <summary>The real game in a real window: a player goes to the board and drags one item onto its twin (xdotool).</summary>
[Collection("Window")]
public sealed class MergeInTheWindowTests
{
    /// <summary>
    /// From is the seed that is picked up and To the twin it is dropped on, so the sprout must
    /// appear at To and From must end up empty.
    /// </summary>
    private static readonly CellPoint From = new(2, 6);
    private static readonly CellPoint To = new(3, 6);

    [Fact]
    public void Dragging_a_seed_onto_its_twin_shows_the_sprout_and_saves_it()
    {
        using var run = new GameRun();
        run.StartAfterTheOpeningCutscenes();
        run.Run(new[] { "--frames", "1200", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory }, BoardDriver.Merge(From, To));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("[GameSceneLoader] Go to Merge", run.Output);

        var profile = JObject.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "profile", "profile.json")));
        var items = profile["Profile"]!["Items"]!["Spaces"]![0]!["Items"]!.Select(i => ((string)i["MergeChainId"]!, (int)i["Level"]!, (int)i["X"]!, (int)i["Y"]!)).ToList();
        Assert.Contains(("chain_flowers", 2, To.X, To.Y), items);
        // Compares only the position, so an item of whatever chain or level left in From fails the
        // test.
        Assert.DoesNotContain(items, i => (i.Item3, i.Item4) == (From.X, From.Y));

        var picture = PngPixels.Read(run.ScreenshotPath);
        var screen = new Vector2(picture.Width, picture.Height);
        var (_, emptied) = Foreground(picture, MergeSceneBuilder.CellOnScreen(From, 7, 9, screen));
        var (colour, drawn) = Foreground(picture, MergeSceneBuilder.CellOnScreen(To, 7, 9, screen));
        // A few stray pixels are tolerated in the empty cell, while the merged one needs a clearly
        // drawn picture of over 300.
        Assert.True(emptied < 20, $"the cell the seed left still shows {emptied} pixels of a picture\n{run.Output}");
        Assert.True(drawn > 300, $"the merged cell shows only {drawn} pixels of a picture\n{run.Output}");
        // The cell's colour only has to be nearer to the sprout's icon than to the seed's, so no
        // exact shade is required.
        var sprout = Distance(colour, IconColour("herb"));
        var seed = Distance(colour, IconColour("seedling"));
        Assert.True(sprout < seed, $"the merged cell looks like a seed ({colour}: {sprout:0} from a sprout, {seed:0} from a seed)");
    }
}
