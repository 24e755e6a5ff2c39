/*
 * Boots the whole game from hand-written profile JSON and checks what the progress sections in
 * `GameServices` make of it. Each test builds its own `ParkGame`, because the profile has to be in
 * place before start-up reads it, and then looks at the services, the log and the open windows.
 * The profiles list the same four cutscenes as completed and none as active, so play is not held
 * up by the intro. The cases cover damaged section data, a board that lost its generator, and the
 * time since the last save.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Progress.Notifications;
using Game.Scripts.Progress.Sections;
using Game.Scripts.Windows;
using Game.Tests.Park;

namespace Game.Tests.Progress;

/// <summary>The game's own profile sections: their defaults, their damaged data, the save repair and the offline bonus.</summary>
public sealed class GameSectionsTests : IDisposable
{
    /// <summary>
    /// Null until a test has built its game, so `Dispose` also copes with a test that failed before
    /// or during construction.
    /// </summary>
    private ParkGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// Each row gives a section's key, its damaged JSON and the summary expected after loading. In
    /// the first Guest row the unknown kind "Plane", the bare 7 and the numeric kind 0 are dropped,
    /// while the guest with an unreadable position stays, which leaves "Car,Guest". In the first
    /// Notifications row the number 2 is accepted as `GeneratorRecharged`, but "Weather", 99 and
    /// the quoted "3" are not.
    /// </summary>
    [Theory]
    [InlineData("ParkCharacter", """{"ElementId":"bench","Position":{"x":"far","y":0,"z":0}}""", "bench|0")]
    [InlineData("ParkCharacter", """{"ElementId":7,"Position":{"x":1,"y":2,"z":3}}""", "|1")]
    [InlineData("Guest", """{"Units":[{"Kind":"Car","SkinId":"red","Position":{"x":1,"y":2,"z":0}},{"Kind":"Plane"},7,{"Kind":"Guest","Position":"here"},{"Kind":0}]}""", "Car,Guest")]
    [InlineData("Guest", """{"Units":"many"}""", "")]
    [InlineData("Notifications", """{"IsEnabled":false,"DisabledKinds":["EnergyFull","Weather",99,"3",2]}""", "False|EnergyFull,GeneratorRecharged")]
    [InlineData("Notifications", """{"IsEnabled":"yes","DisabledKinds":["EventEnding"]}""", "True|EventEnding")]
    [InlineData("Validation", """{"RepairedVersion":"one","IsNeedToShowWindow":false,"RestoredItems":["garden_box_1",5]}""", "1|garden_box_1")]
    [InlineData("Offline", """{"LastSeen":"not a date"}""", "0")]
    public void A_damaged_section_loses_only_its_bad_members_and_entries(string key, string section, string kept)
    {
        // The damaged section is spliced in beside a sound Cutscenes section, so the key must come
        // without quotes and the section must be valid JSON itself; only its values are wrong.
        _game = new ParkGame("""{"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]},""" + "\"" + key + "\":" + section + "}}");

        Assert.Contains(_game.Log, l => l.Contains("Dropped", StringComparison.Ordinal) || l.Contains("dropped", StringComparison.Ordinal));
        // Reduces each service to one string that shows both what survived and which default
        // replaced the rest: a position with x "far" gives "bench|0", and an unreadable date gives
        // zero hours away.
        Assert.Equal(kept, key switch
        {
            "ParkCharacter" => GameServices.ParkCharacter!.ElementId + "|" + GameServices.ParkCharacter.Position.X,
            "Guest" => string.Join(",", GameServices.ParkUnits!.Units.Select(u => u.Kind)),
            "Notifications" => GameServices.Notifications!.Profile.IsEnabled + "|" + string.Join(",", GameServices.Notifications.Profile.DisabledKinds),
            "Validation" => GameServices.Validation!.Profile.RepairedVersion + "|" + string.Join(",", GameServices.Validation.RestoredItems),
            _ => GameServices.Offline!.Away.TotalHours.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
    }

    [Fact]
    public void A_board_left_without_its_generator_gets_it_back_once_and_the_player_is_told()
    {
        // An old save: the board holds one seed and nothing else, and no repair was ever run on it.
        _game = new ParkGame("""
            {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]},
             "Items":{"Spaces":[{"SpaceId":"Main","IsLayoutPlaced":true,"Items":[{"MergeChainId":"chain_flowers","Level":1,"X":0,"Y":0}]}]}}}
            """);
        _game.StepSeconds(1);

        // Copied into a list of its own, because the ids are needed again after the window has
        // been closed.
        var restored = GameServices.Validation!.RestoredItems.ToList();
        Assert.NotEmpty(restored);
        Assert.True(WindowsManager.Instance.IsOpened<RewardInfoWindow>());
        Assert.Contains(ParkGame.Texts(), t => t.Contains(Services.LiveOps.LiveOpsService.Current.Localize(ParkGame.Record<Item>(restored[0]).NameLoc), StringComparison.Ordinal));
        foreach (var id in restored)
        {
            var item = ParkGame.Record<Item>(id);
            // The chain is accepted as well as the exact id, so an item of another level of the
            // same chain also counts as restored.
            Assert.Contains(MergeEngineServices.MainSpace.Items, i => i.Info.ItemId == id || i.Info.Chain == item.Chain);
        }

        WindowsManager.Instance.Close<RewardInfoWindow>();
        _game.StepSeconds(0.5);
        Assert.False(GameServices.Validation.IsNeedToShowWindow);

        // Sold again later, it is not put back: the repair ran for this profile.
        foreach (var item in MergeEngineServices.MainSpace.Items.Where(i => restored.Contains(i.Info.ItemId)).ToList())
        {
            // The `ToList` in the loop header fixes the matches before the first sale, as selling
            // may change the collection being filtered.
            Assert.True(item.Space.TrySell(item));
        }

        // The second start loads the profile with the repair already recorded, so an empty list
        // and no window show that the missing items alone do not trigger it again.
        _game.Restart();
        Assert.Empty(GameServices.Validation!.RestoredItems);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
    }

    /// <summary>
    /// The limit for the bonus lies above 7 hours and no higher than 9. With -30 the last save
    /// falls 30 hours after the host's clock, and the time away must then count as zero and not as
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(7, false)]
    [InlineData(-30, false)]    // a clock set back: no time away
    public void The_offline_bonus_comes_on_the_way_into_the_park_after_long_enough_away(double hoursAway, bool bonus)
    {
        // The host's clock starts at noon of the first of January 2026.
        var lastSeen = new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero).AddHours(-hoursAway);
        // A raw string cannot end in a quote right before its closing quotes, so the literal ends
        // in a space that `TrimEnd` removes. Without it the date would start with a blank.
        _game = new ParkGame("""{"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]},"Offline":{"LastSeen":" """.TrimEnd() + lastSeen.ToString("o") + "\"}}}");

        // Compared to two decimals of an hour, which leaves room for the little time that start-up
        // itself may take.
        Assert.Equal(Math.Max(0, hoursAway), GameServices.Offline!.Away.TotalHours, 2);
        Assert.Equal(bonus, _game.Log.Any(l => l.Contains("offline bonus of 20 energy", StringComparison.Ordinal)));
        Assert.Equal(hoursAway < 0, _game.Log.Any(l => l.Contains("The clock is behind the last save", StringComparison.Ordinal)));
    }
}
