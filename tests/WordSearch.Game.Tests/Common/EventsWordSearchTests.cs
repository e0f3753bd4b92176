/*
 * Pins down the subscription rules of EventsWordSearch: order of calls, changes made during a
 * raise, double subscriptions, and removal. Listener objects write their name and arguments to one
 * shared list, so the order across several listeners can be compared directly. The events are
 * static, so each test holds a HeadlessHost whose disposal clears them; the last test checks that
 * clearing itself.
 */
using System.Numerics;
using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;

namespace WordSearch.Game.Tests.Common;

public class EventsWordSearchTests
{
    /// <summary>
    /// Handed to each Listener, so entries of different listeners stand in the order in which they
    /// were called.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void Every_subscriber_gets_the_arguments_in_subscription_order()
    {
        using var host = new HeadlessHost(GameScenes.All());
        var first = new Listener("first", calls);
        var second = new Listener("second", calls);
        EventsWordSearch.OnWordSelectedIsCorrect += first.OnWordSelectedIsCorrect;
        EventsWordSearch.OnWordSelectedIsCorrect += second.OnWordSelectedIsCorrect;
        EventsWordSearch.OnWordSelected += first.OnWordSelected;
        EventsWordSearch.OnLRSetPoints += first.OnLRSetPoints;

        // The raises come in the reverse order of the subscriptions above, so the expected list
        // shows raise order first and, within the last raise, subscription order.
        EventsWordSearch.OnLRSetPointsMethod(new Vector2(1.5f, -2f), new Vector2(3f, 4.25f));
        EventsWordSearch.OnWordSelectedMethod("TAC");
        EventsWordSearch.OnWordSelectedIsCorrectMethod(false);

        Assert.Equal(["first points <1.5, -2> <3, 4.25>", "first word TAC", "first correct False", "second correct False"], calls);
    }

    [Fact]
    public void A_subscriber_that_leaves_during_a_raise_is_still_called_by_it()
    {
        using var host = new HeadlessHost(GameScenes.All());
        // Created before first, because the callback given to first refers to it.
        var second = new Listener("second", calls);
        var first = new Listener("first", calls)
        {
            // Leaving as a screen object deactivates in the middle of the chain.
            OnCorrect = () => EventsWordSearch.OnWordSelectedIsCorrect -= second.OnWordSelectedIsCorrect,
        };
        EventsWordSearch.OnWordSelectedIsCorrect += first.OnWordSelectedIsCorrect;
        EventsWordSearch.OnWordSelectedIsCorrect += second.OnWordSelectedIsCorrect;

        // During this raise first removes second, yet second is still called: a raise goes through
        // the subscribers as they stood when it began. In the next raise second is gone, and
        // removing it again has no effect.
        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);
        EventsWordSearch.OnWordSelectedIsCorrectMethod(false);

        Assert.Equal(["first correct True", "second correct True", "first correct False"], calls);
    }

    [Fact]
    public void A_subscriber_that_joins_during_a_raise_is_first_called_by_the_next()
    {
        using var host = new HeadlessHost(GameScenes.All());
        var late = new Listener("late", calls);
        var first = new Listener("first", calls);
        // Set after construction because the callback refers to first itself.
        first.OnCorrect = () =>
        {
            EventsWordSearch.OnWordSelectedIsCorrect += late.OnWordSelectedIsCorrect;
            // Clearing itself keeps the second raise from subscribing late again.
            first.OnCorrect = null;
        };
        EventsWordSearch.OnWordSelectedIsCorrect += first.OnWordSelectedIsCorrect;

        // Here late is added while the raise is running and is not called by it; the next raise
        // calls first and then late.
        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);
        EventsWordSearch.OnWordSelectedIsCorrectMethod(false);

        Assert.Equal(["first correct True", "first correct False", "late correct False"], calls);
    }

    [Fact]
    public void A_pair_subscribed_twice_is_called_twice_until_one_unsubscribe()
    {
        using var host = new HeadlessHost(GameScenes.All());
        var a = new Listener("a", calls);
        // Two subscriptions of the same pair are kept as two entries. Each removal takes one away,
        // so the three raises make two calls, one call and none.
        EventsWordSearch.OnWordSelected += a.OnWordSelected;
        EventsWordSearch.OnWordSelected += a.OnWordSelected;

        EventsWordSearch.OnWordSelectedMethod("ONE");
        EventsWordSearch.OnWordSelected -= a.OnWordSelected;
        EventsWordSearch.OnWordSelectedMethod("TWO");
        EventsWordSearch.OnWordSelected -= a.OnWordSelected;
        EventsWordSearch.OnWordSelectedMethod("THREE");

        Assert.Equal(["a word ONE", "a word ONE", "a word TWO"], calls);
    }

    [Fact]
    public void Unsubscribe_removes_the_last_equal_pair_only()
    {
        using var host = new HeadlessHost(GameScenes.All());
        var a = new Listener("a", calls);
        var b = new Listener("b", calls);
        EventsWordSearch.OnWordSelected += a.OnWordSelected;
        EventsWordSearch.OnWordSelected += b.OnWordSelected;
        EventsWordSearch.OnWordSelected += a.OnWordSelected;

        // A fresh delegate of the same target and method finds the subscription.
        EventsWordSearch.OnWordSelected -= new EventsWordSearch.WordSelected(a.OnWordSelected);
        EventsWordSearch.OnWordSelectedMethod("X");

        // The order was a, b, a. Removing the last a leaves a, b; had the first been removed, the
        // result would be b, a.
        Assert.Equal(["a word X", "b word X"], calls);
    }

    [Fact]
    public void Unsubscribing_an_unknown_pair_changes_nothing()
    {
        using var host = new HeadlessHost(GameScenes.All());
        var a = new Listener("a", calls);
        var stranger = new Listener("stranger", calls);
        EventsWordSearch.OnWordSelected += a.OnWordSelected;

        EventsWordSearch.OnWordSelected -= stranger.OnWordSelected;
        // This event has no subscriber at all, so removing from an empty event is covered too. The
        // listener's subscription to the other event must survive.
        EventsWordSearch.OnWordSelectedIsCorrect -= a.OnWordSelectedIsCorrect;
        EventsWordSearch.OnWordSelectedMethod("X");

        Assert.Equal(["a word X"], calls);
    }

    [Fact]
    public void After_the_host_is_disposed_no_subscriber_is_left_and_empty_raises_do_nothing()
    {
        // Created outside the host's block and so still alive afterwards; what has to end with the
        // host is the subscription, not the listener.
        var a = new Listener("a", calls);
        using (new HeadlessHost(GameScenes.All()))
        {
            EventsWordSearch.OnWordSelected += a.OnWordSelected;
            EventsWordSearch.OnWordSelectedIsCorrect += a.OnWordSelectedIsCorrect;
            EventsWordSearch.OnLRSetPoints += a.OnLRSetPoints;
        }

        using var host = new HeadlessHost(GameScenes.All());
        EventsWordSearch.OnWordSelectedMethod("X");
        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);
        EventsWordSearch.OnLRSetPointsMethod(Vector2.Zero, Vector2.Zero);

        Assert.Empty(calls);
    }

    /// <summary>
    /// Uses named methods instead of lambdas, because delegates made from the same object and
    /// method compare equal, and removal with -= depends on that.
    /// </summary>
    private sealed class Listener(string name, List<string> calls)
    {
        /// <summary>
        /// Runs after the call has been logged, so a test can change the subscriptions in the
        /// middle of a raise.
        /// </summary>
        public Action? OnCorrect { get; set; }

        public void OnWordSelected(string word) => calls.Add($"{name} word {word}");

        public void OnWordSelectedIsCorrect(bool isCorrect)
        {
            calls.Add($"{name} correct {isCorrect}");
            OnCorrect?.Invoke();
        }

        /// <summary>
        /// The invariant culture also governs how the vectors are written, which gives "&lt;1.5,
        /// -2&gt;" on any machine.
        /// </summary>
        public void OnLRSetPoints(Vector2 point1, Vector2 point2) =>
            calls.Add(FormattableString.Invariant($"{name} points {point1} {point2}"));
    }
}
