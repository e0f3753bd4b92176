/*
 * Exercises the rule that decides when the ad manager shows an interstitial, and how it replaces
 * ads that are used up or unusable. Each test builds an AdsStage, completes the SDK's
 * initialisation and steps a frame, which makes the manager ask for its first interstitial. Most
 * then finish that load and step again, because the manager acts on SDK results only when a frame
 * runs. An opportunity is one call of TryLoadInterstitial steered by a seeded draw, while
 * ForceRequestInterstitial skips both draw and countdown. Shows and loads counted by the fakes
 * give the outcome.
 */
using WordSearch.Game.Ads;

namespace WordSearch.Game.Tests.Ads;

public class AdsInterstitialRuleTests
{
    // level, countdown, draw, an ad loaded -> level after, countdown after, shown, a new load asked for
    [Theory]
    [InlineData(3, 2, 4, false, 4, 1, false, false)] // miss: level up, countdown down
    [InlineData(4, 0, 9, false, 5, -1, false, false)] // miss at 4 reaches 5
    [InlineData(5, -1, 6, false, 5, -2, false, false)] // miss at 5 stays at 5, the countdown goes negative
    [InlineData(3, 2, 3, false, 1, 1, false, false)] // hit with the countdown above 0: only counts down
    [InlineData(5, 1, 0, false, 2, 0, false, false)] // level 5 - 3 = 2
    [InlineData(3, 0, 0, true, 1, 2, true, false)] // hit at 0 with an ad loaded shows it
    [InlineData(5, -1, 5, true, 2, 2, true, false)] // hit below 0 shows and resets to 2
    [InlineData(2, 0, 2, false, 1, 2, false, true)] // hit at 0 without an ad: asks for one, still resets
    [InlineData(1, 0, 1, false, 1, 2, false, true)] // the level never goes below 1
    public void An_opportunity_follows_the_chance_and_countdown_rule(
        int level, int countdown, int draw, bool loaded, int levelAfter, int countdownAfter, bool shown, bool requested)
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        rig.Sdk.CompleteInitialize();
        rig.Host.Step();
        // A failed load yields null, so those rows reach the decision with no ad held and the show
        // count falls back to 0.
        var ad = rig.Sdk.CompleteInterstitial(loaded);
        rig.Host.Step();
        // The preload is already in this count, so a higher count later can only come from the
        // opportunity itself.
        var loadsBefore = rig.Sdk.InterstitialLoads.Count;
        // A draw up to and including the level is a hit. At level 3, draw 3 hits and gives max(1,
        // 3 - 3) = 1, while draw 4 misses and gives min(5, 3 + 1) = 4.
        m.ChanceToShowInterstitial = level;
        m.SequentialInterstitial = countdown;

        // Seeding comes right before the call, since another draw in between would use up the
        // chosen number.
        AdsStage.NextDrawIs(draw);
        m.TryLoadInterstitial(SceneLocation.GameWin);

        Assert.Equal(levelAfter, m.ChanceToShowInterstitial);
        Assert.Equal(countdownAfter, m.SequentialInterstitial);
        Assert.Equal(shown ? 1 : 0, ad?.Shows ?? 0);
        Assert.Equal(requested, rig.Sdk.InterstitialLoads.Count > loadsBefore);
    }

    [Fact]
    public void From_the_start_the_third_opportunity_is_the_earliest_that_shows()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        rig.Sdk.CompleteInitialize();
        rig.Host.Step();
        var ad = rig.Sdk.CompleteInterstitial(true)!;
        rig.Host.Step();

        var shownAt = new List<int>();
        for (var i = 1; i <= 3; i++)
        {
            // Draw 0 hits at levels 3 and 1, so only the countdown delays the ad: 2, 1, 0, then
            // the third hit shows it and resets to 2.
            AdsStage.NextDrawIs(0);
            m.TryLoadInterstitial(SceneLocation.MainMenu);
            if (ad.Shows > 0 && shownAt.Count == 0)
            {
                shownAt.Add(i);
            }
        }

        Assert.Equal([3], shownAt);
        Assert.Equal(2, m.SequentialInterstitial);
        Assert.Equal(1, m.ChanceToShowInterstitial);
    }

    [Fact]
    public void Three_misses_take_the_countdown_below_zero_and_the_next_hit_shows()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        rig.Sdk.CompleteInitialize();
        rig.Host.Step();
        var ad = rig.Sdk.CompleteInterstitial(true)!;
        rig.Host.Step();

        var levels = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // Draw 9 lies above the top level of 5 and so misses every time, taking the countdown
            // from 2 through 1 and 0 to -1.
            AdsStage.NextDrawIs(9);
            m.TryLoadInterstitial(SceneLocation.Statistics);
            levels.Add(m.ChanceToShowInterstitial);
        }

        Assert.Equal([4, 5, 5], levels);
        Assert.Equal(-1, m.SequentialInterstitial);
        Assert.Equal(0, ad.Shows);

        // The draw equals the level, which still hits. A countdown of -1 counts as run out, just
        // like 0.
        AdsStage.NextDrawIs(5);
        m.TryLoadInterstitial(SceneLocation.Statistics);

        Assert.Equal(1, ad.Shows);
        Assert.Equal(2, m.SequentialInterstitial);
        Assert.Equal(2, m.ChanceToShowInterstitial);
    }

    [Fact]
    public void A_closed_or_failed_interstitial_is_replaced_by_a_new_load()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        rig.Sdk.CompleteInitialize();
        rig.Host.Step();
        var first = rig.Sdk.CompleteInterstitial(true)!;
        rig.Host.Step();
        Assert.Same(first, m.interstitialAd);

        m.ForceRequestInterstitial(false);
        first.ReportClosed();
        rig.Host.Step();

        Assert.True(first.Destroyed);
        Assert.Null(m.interstitialAd);
        Assert.Equal(2, rig.Sdk.InterstitialLoads.Count);

        var second = rig.Sdk.CompleteInterstitial(true)!;
        rig.Host.Step();
        // The second ad was never shown, so the third load is caused by the failure notice alone.
        second.ReportShowFailed();
        rig.Host.Step();

        Assert.True(second.Destroyed);
        Assert.Equal(3, rig.Sdk.InterstitialLoads.Count);
    }

    [Fact]
    public void A_failed_load_holds_nothing_and_the_next_show_step_asks_again()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        rig.Sdk.CompleteInitialize();
        rig.Host.Step();
        rig.Sdk.CompleteInterstitial(false);
        rig.Host.Step();
        Assert.Null(m.interstitialAd);

        m.ForceRequestInterstitial(false);

        // Two loads are the preload and this request, so the failure itself started no retry.
        Assert.Equal(2, rig.Sdk.InterstitialLoads.Count);
    }

    [Fact]
    public void An_ad_that_cannot_be_shown_is_replaced_instead_of_shown()
    {
        using var rig = new AdsStage();
        rig.Sdk.CompleteInitialize();
        rig.Host.Step();
        var ad = rig.Sdk.CompleteInterstitial(true)!;
        rig.Host.Step();
        ad.CanShow = false;

        rig.Manager.ForceRequestInterstitial(false);

        Assert.Equal(0, ad.Shows);
        Assert.True(ad.Destroyed);
        Assert.Equal(2, rig.Sdk.InterstitialLoads.Count);
    }

    [Fact]
    public void Two_loads_under_way_leave_one_ad_held_and_the_other_destroyed()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        rig.Sdk.CompleteInitialize();
        rig.Host.Step();
        // The preload is still unanswered and no ad is held, so this starts a second load beside
        // it.
        m.ForceRequestInterstitial(false);
        var (_, firstDone) = rig.Sdk.InterstitialLoads[0];
        var (_, secondDone) = rig.Sdk.InterstitialLoads[1];
        var a = new RecordingAdsSdk.FakeInterstitial(rig.Sdk);
        var b = new RecordingAdsSdk.FakeInterstitial(rig.Sdk);

        // The results arrive in reverse order. The ad delivered last is kept, and the one it
        // displaces must be destroyed or nothing would hold it any more.
        rig.Sdk.Notify(() => secondDone(b, null));
        rig.Sdk.Notify(() => firstDone(a, null));
        rig.Host.Step();

        Assert.Same(a, m.interstitialAd);
        Assert.True(b.Destroyed);
        Assert.False(a.Destroyed);
    }
}
