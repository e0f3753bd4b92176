/*
 * Checks that EventsGeneral delivers raises to the right subscribers, in the right order, and
 * forgets them when the host goes. The events are static and thus shared by all tests, so each
 * test subscribes while a HeadlessHost is alive and relies on its disposal to drop the handlers.
 * Handlers write to one list, and the assertions compare its full content and order.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;

namespace WordSearch.Game.Tests.Common;

public class EventsGeneralTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so this starts empty.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void Each_raise_reaches_its_own_event_with_its_arguments()
    {
        // Not used by name; it is held for its disposal, which removes the handlers added below.
        using var host = new HeadlessHost(GameScenes.All());
        EventsGeneral.OnSetGameMode += m => calls.Add($"mode {m}");
        // Formatted invariantly, as a culture with a decimal comma would give "61,25" and fail the
        // comparison.
        EventsGeneral.OnUpdateTimer += t => calls.Add(FormattableString.Invariant($"timer {t}"));
        EventsGeneral.OnPointerUpdate += (active, index) => calls.Add($"pointer {active} {index}");
        EventsGeneral.OnGameStateToggleChange += s => calls.Add($"toggle {s}");
        EventsGeneral.OnGameIsFinished += () => calls.Add("finished");
        EventsGeneral.OnRewardedVideoFinish += (ok, type) => calls.Add($"reward {ok} {type}");
        EventsGeneral.OnRewardedVideoCloseOrFinish += () => calls.Add("closed");

        EventsGeneral.OnSetGameModeMethod(GameMode.Extreme);
        EventsGeneral.OnUpdateTimerMethod(61.25f);
        EventsGeneral.OnPointerUpdateMethod(false, 439);
        EventsGeneral.OnGameStateToggleChangeMethod(GamePlayToggleState.Square);
        EventsGeneral.OnGameIsFinishedMethod();
        // Raised before the finish event, the reverse of the order of subscription, so the
        // expected list follows the raises and not the subscriptions.
        EventsGeneral.OnRewardedVideoCloseOrFinishMethod();
        EventsGeneral.OnRewardedVideoFinishMethod(false, RewardedAdVideoType.QuickNote_gp);

        // Seven raises give seven entries, so a raise that also reached another event would show
        // up as an extra one.
        Assert.Equal(
            ["mode Extreme", "timer 61.25", "pointer False 439", "toggle Square", "finished", "closed", "reward False QuickNote_gp"],
            calls);
    }

    [Fact]
    public void A_raise_inside_a_handler_runs_to_the_end_before_the_outer_raise_goes_on()
    {
        // The release chain: the end of the game is handled inside the word check, before the next listener.
        using var host = new HeadlessHost(GameScenes.All());
        EventsGeneral.OnPointerUpdate += (_, _) =>
        {
            calls.Add("outer first");
            // Raised synchronously from inside a handler: "inner" must be logged before control
            // returns here and the outer raise moves on to its second handler.
            EventsGeneral.OnGameIsFinishedMethod();
        };
        EventsGeneral.OnPointerUpdate += (_, _) => calls.Add("outer second");
        EventsGeneral.OnGameIsFinished += () => calls.Add("inner");

        EventsGeneral.OnPointerUpdateMethod(false, 0);

        Assert.Equal(["outer first", "inner", "outer second"], calls);
    }

    [Fact]
    public void After_the_host_is_disposed_no_subscriber_is_left_and_empty_raises_do_nothing()
    {
        // The host exists just to be disposed at the end of the block, after each of the seven
        // events has been given a handler.
        using (new HeadlessHost(GameScenes.All()))
        {
            EventsGeneral.OnSetGameMode += _ => calls.Add("mode");
            EventsGeneral.OnUpdateTimer += _ => calls.Add("timer");
            EventsGeneral.OnPointerUpdate += (_, _) => calls.Add("pointer");
            EventsGeneral.OnGameStateToggleChange += _ => calls.Add("toggle");
            EventsGeneral.OnGameIsFinished += () => calls.Add("finished");
            EventsGeneral.OnRewardedVideoFinish += (_, _) => calls.Add("reward");
            EventsGeneral.OnRewardedVideoCloseOrFinish += () => calls.Add("closed");
        }

        // The raises run under a second host, where a handler left over from the first would write
        // to the list. They must also not throw when nobody is subscribed.
        using var host = new HeadlessHost(GameScenes.All());
        EventsGeneral.OnSetGameModeMethod(GameMode.Easy);
        EventsGeneral.OnUpdateTimerMethod(1f);
        EventsGeneral.OnPointerUpdateMethod(true, 1);
        EventsGeneral.OnGameStateToggleChangeMethod(GamePlayToggleState.Cross);
        EventsGeneral.OnGameIsFinishedMethod();
        EventsGeneral.OnRewardedVideoFinishMethod(true, RewardedAdVideoType.Hint_gp);
        EventsGeneral.OnRewardedVideoCloseOrFinishMethod();

        Assert.Empty(calls);
    }
}
