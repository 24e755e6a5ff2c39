/*
 * Checks the rate-us prompt from the task that triggers it to the reward it pays. The profiles
 * have six or all seven of the park's tasks done, so the prompt is either one task away or due
 * right after start-up. `Start` collects the game's events and the log lines of the opener and the
 * review request in one list, `_events`, which lets a test compare the whole sequence in order.
 * Later steps reopen the prompt by name and restart the game to show that neither pays or prompts
 * again.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Windows;
using Game.Tests.Park;
using GameEngine;
using Services.Store;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Prompts;

/// <summary>The rate-us prompt in the booted game: when it comes, what a rating does, and that it comes and pays once.</summary>
public sealed class RateUsTests : IDisposable
{
    private readonly List<string> _events = new();
    private ParkGame _game = null!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_prompt_pops_up_once_its_task_is_completed_and_not_before()
    {
        // Six of the seven tasks are done, which leaves only "task_gazebo", the one the prompt
        // waits for.
        _game = Start(PromptsGame.Profile(6));
        _game.StepSeconds(2);
        Assert.False(WindowsManager.Instance.IsOpened<RateUsWindow>());

        // The items the task asks for have to be put out first, or it could not be completed.
        ParkGame.PutItemsOf("task_gazebo");
        Assert.True(MergeEngineServices.Tasks.CompleteTask(ParkGame.Record<Balancy.Models.Task>("task_gazebo")));
        PromptsGame.StepUntilOpened<RateUsWindow>(_game);

        // Five stars in a row, unlit until one is tapped, under the prompt's own picture.
        var window = Window;
        Assert.Equal(5, window.StarsRow!.Stars.Count);
        Assert.Contains("Enjoying the park?", ParkGame.Texts());
        Assert.NotNull(window.Icon!.Sprite);
    }

    /// <summary>
    /// Each row pairs a rating with everything that must follow it. Ratings of 4 and 5 go on to the
    /// review request and 3 and 1 stop at "Too low stars". Closing without a star announces 0 and
    /// has no opener line at all. In each row the shown event comes last, with the flag already
    /// set.
    /// </summary>
    public static TheoryData<int, string[]> Ratings => new()
    {
        // stars tapped (0: the close button), what follows in order
        { 5, new[] { "rated 5", "[RateUsWindowOpener] Player selected 5 stars", "[RateUsWindowOpener] High stars between 4 and 5", "[LoggedInAppReview] " + LoggedInAppReview.RequestLine, "shown (flag True)" } },
        { 4, new[] { "rated 4", "[RateUsWindowOpener] Player selected 4 stars", "[RateUsWindowOpener] High stars between 4 and 5", "[LoggedInAppReview] " + LoggedInAppReview.RequestLine, "shown (flag True)" } },
        { 3, new[] { "rated 3", "[RateUsWindowOpener] Player selected 3 stars", "[RateUsWindowOpener] Too low stars", "shown (flag True)" } },
        { 1, new[] { "rated 1", "[RateUsWindowOpener] Player selected 1 stars", "[RateUsWindowOpener] Too low stars", "shown (flag True)" } },
        { 0, new[] { "rated 0", "shown (flag True)" } },
    };

    [Theory]
    [MemberData(nameof(Ratings))]
    public void A_rating_is_announced_a_high_one_asks_for_the_review_and_the_closed_prompt_pays_its_rewards_once(int stars, string[] expected)
    {
        _game = Start(PromptsGame.Profile(7));
        PromptsGame.StepUntilOpened<RateUsWindow>(_game);
        // Read while the prompt is open and before it pays, so the 5 gems checked later are its
        // reward alone.
        var gems = MergeEngineServices.Resources.GetAmount(ResourceType.Hard);

        // Ratings count from 1 and the list from 0, so 4 stars taps index 3. Zero has no star and
        // takes the close button.
        _game.Tap(stars == 0 ? Window.CloseButton! : Window.StarsRow!.Stars[stars - 1]);
        _game.StepSeconds(1);

        Assert.False(WindowsManager.Instance.IsOpened<RateUsWindow>());
        // Compares the complete list, so an extra, missing or misplaced entry fails as well as a
        // wrong one.
        Assert.Equal(expected, _events);
        Assert.Equal(gems + 5, MergeEngineServices.Resources.GetAmount(ResourceType.Hard));

        // Asked for again by name, it opens, but pays nothing more; after a restart it does not come back.
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.RateUsWindow));
        _game.StepSeconds(0.5);
        _game.Tap(Window.CloseButton!);
        _game.StepSeconds(1);
        Assert.Equal(gems + 5, MergeEngineServices.Resources.GetAmount(ResourceType.Hard));

        _game.Restart();
        _game.StepSeconds(2);
        Assert.False(WindowsManager.Instance.IsOpened<RateUsWindow>());
        // The flag is read after the restart, so it must have come back from the saved profile.
        Assert.True(GameServices.RateUs!.IsRateUsShown);
    }

    /// <summary>
    /// Found anew at each use, because the prompt is closed and opened again within one test; valid
    /// only while it is open.
    /// </summary>
    private static RateUsWindow Window => WindowsManager.Instance.GetComponentInChildren<RateUsWindow>()!;

    private ParkGame Start(string profile)
    {
        var game = new ParkGame(profile);
        EventsController.Subscribe<RateUsEvents.RateUsRatedEvent>(_events, e => _events.Add("rated " + e.stars));
        // Reads the flag at the moment of the event, which shows that it is set before the
        // announcement.
        EventsController.Subscribe<RateUsEvents.RateUsShownEvent>(_events, _ => _events.Add("shown (flag " + GameServices.RateUs!.IsRateUsShown + ")"));
        EngineLog.MessageReceived += (message, _, _) =>
        {
            // Only these two sources are kept, so unrelated log lines cannot disturb the exact
            // comparison of the sequence.
            if (message.StartsWith("[RateUsWindowOpener] ", StringComparison.Ordinal) || message.StartsWith("[LoggedInAppReview] ", StringComparison.Ordinal))
            {
                _events.Add(message);
            }
        };
        return game;
    }
}
