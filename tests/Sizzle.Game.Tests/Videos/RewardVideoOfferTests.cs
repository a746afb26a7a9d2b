/*
 * Plays a level to its pass and checks the double-coins offer that follows: its message, its
 * buttons, the saved count "RewardDoubleCoin" and the coins paid. Each test starts in
 * OfferGame.Passed, whose callback scripts the static ScriptedAds services before the level is
 * played, because the offer may ask for a video as it opens. The test then taps or lets time run,
 * and reads SavedState, the panel texts and the counters of the scripted services. The main video
 * and the second one follow different payment rules, so they are tested apart.
 */
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Services;
using Sizzle.Platform.Services.Ads;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Videos;

/// <summary>The double-coins offer on the level-passed screen, with the scripted video services.</summary>
public sealed class RewardVideoOfferTests
{
    /// <summary>
    /// The count that decides is the one after the pass: 3 becomes 4 and still says wait even with
    /// both videos at hand, while 4 becomes 5 and makes the offer if either video is ready. From
    /// there the lack of both videos gives the unavailable text, as in the last row with 7 becoming
    /// 8.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, RewardVideoPanel.WaitText, false)]
    [InlineData(4, true, false, RewardVideoPanel.OfferText, true)]
    [InlineData(4, false, true, RewardVideoPanel.OfferText, true)]
    [InlineData(7, false, false, RewardVideoPanel.UnavailableText, false)]
    public void The_offer_says_wait_watch_or_try_later_by_the_passes_counted_and_the_videos_at_hand(
        int counterBefore, bool mainLoaded, bool secondReady, string message, bool yesShown)
    {
        using var game = OfferGame.Passed(counterBefore, () =>
        {
            ScriptedAds.Main.RewardedVideo.SetLoaded(mainLoaded);
            ScriptedAds.Placement.SetReady(AdsManager.Placement, secondReady);
        });

        // Exactly one more than was saved beforehand: the pass counts once and opening the offer
        // adds nothing.
        Assert.Equal(counterBefore + 1, SavedState.GetInt("RewardDoubleCoin"));
        Assert.Equal(message, OfferGame.Message);
        Assert.Equal(yesShown, FlowGame.Shown(PanelPaths.RewardVideoYes));
        // No stands at x 200 while Yes is beside it and moves to the middle, x 0, when it is the
        // only answer.
        float noX = FlowGame.Get<Sizzle.Platform.Ui.Button>(PanelPaths.RewardVideoNo).transform.localPosition.X;
        Assert.Equal(yesShown ? 200f : 0f, noX, 1);
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void No_closes_the_offer_with_a_click_and_keeps_the_count()
    {
        using var game = OfferGame.Passed(6);

        game.Tap(PanelPaths.RewardVideoNo);

        Assert.False(FlowGame.Shown(PanelPaths.RewardVideoPanel));
        Assert.True(FlowGame.Shown(PanelPaths.LevelPass));
        // 6 was saved and the pass made it 7; a refusal neither resets nor raises it, so the next
        // pass can offer again.
        Assert.Equal(7, SavedState.GetInt("RewardDoubleCoin"));
        Assert.True(game.Host.Audio.CountEffect("button") >= 1);
    }

    // The level-passed panel's close button would stand out, dimmed, past the offer's top-right corner.
    [Theory]
    [InlineData(PanelPaths.RewardVideoNo)]
    [InlineData(PanelPaths.RewardVideoYes)]
    public void The_passed_panel_s_close_button_is_hidden_while_the_offer_is_open_and_back_once_it_closes(string answer)
    {
        // Both answers need a real offer: 4 becomes 5 with the pass and a video is loaded,
        // otherwise there would be no Yes to tap.
        using var game = OfferGame.Passed(4, () => ScriptedAds.Main.RewardedVideo.SetLoaded(true));
        var close = FlowGame.Get<Sizzle.Platform.Ui.Image>(PanelPaths.LevelPassClose);
        Assert.True(FlowGame.Shown(PanelPaths.RewardVideoPanel));
        Assert.False(close.enabled);

        game.Tap(answer);
        game.Host.Step(2);

        Assert.False(FlowGame.Shown(PanelPaths.RewardVideoPanel));
        Assert.True(close.enabled);
        // The tap itself has to succeed, so the button must take input again and not just be
        // drawn.
        Assert.True(game.Host.Tap(PanelPaths.LevelPassClose));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void The_main_video_doubles_the_coins_at_once_and_resets_the_count_watched_or_not()
    {
        using var game = OfferGame.Passed(4, () =>
        {
            // The video is ready but will report no reward when shown, so coins paid in this test
            // can't come from a reward event.
            ScriptedAds.Main.RewardedVideo.SetLoaded(true);
            ScriptedAds.Main.RewardedVideo.RewardOnShow = false;
        });
        var pass = FlowGame.Get<LevelPass>(PanelPaths.LevelPass);
        float reward = pass.rewardCoins;
        // Read after the pass and before the tap. The panel then shows twice the reward, while the
        // saved balance grows by just one more reward over this value.
        int balance = SavedState.GetInt("CoinEarnd");

        game.Tap(PanelPaths.RewardVideoYes);

        Assert.Equal(1, ScriptedAds.Main.RewardedVideo.ShowCount);
        Assert.Equal((reward * 2).ToString("0"), OfferGame.ShownCoins);
        Assert.Equal(balance + (int)reward, SavedState.GetInt("CoinEarnd"));
        Assert.Equal(0, SavedState.GetInt("RewardDoubleCoin"));
        Assert.False(FlowGame.Shown(PanelPaths.RewardVideoPanel));
        // Guards the checks above: with a reward of 0 the doubled text and the balance would match
        // without anything being paid.
        Assert.True(reward > 0);
    }

    /// <summary>
    /// The count is 6 after the pass. Finished pays, sets it to 0 and closes the panel; Skipped and
    /// Failed pay nothing, keep the 6 and leave the panel open for another try.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Skipped, false)]
    [InlineData(ShowResult.Failed, false)]
    [InlineData(ShowResult.Finished, true)]
    public void The_second_video_pays_only_when_watched_to_the_end(ShowResult result, bool paid)
    {
        using var game = OfferGame.Passed(5, () =>
        {
            ScriptedAds.Placement.SetReady(AdsManager.Placement, true);
            ScriptedAds.Placement.ShowResult = result;
        });
        string before = OfferGame.ShownCoins;

        game.Tap(PanelPaths.RewardVideoYes);
        // The result is looked at a few frames after the tap, unlike the main video's payment,
        // which is checked with no step between.
        game.Host.Step(3);

        Assert.Equal(1, ScriptedAds.Placement.ShowCount);
        Assert.Equal(paid, OfferGame.ShownCoins != before);
        Assert.Equal(paid ? 0 : 6, SavedState.GetInt("RewardDoubleCoin"));
        Assert.Equal(!paid, FlowGame.Shown(PanelPaths.RewardVideoPanel));
    }

    [Fact]
    public void Offline_a_failed_load_is_logged_once_and_not_asked_again()
    {
        using var game = OfferGame.Passed(5, () =>
        {
            App.InternetReachable = false;
            ScriptedAds.Main.RewardedVideo.LoadAnswer = ScriptedLoad.Fail;
        });

        // A minute is waited so that a retry would have time to show up in LoadCount.
        game.Host.Advance(60f);

        Assert.Equal(1, ScriptedAds.Main.RewardedVideo.LoadCount);
        Assert.Single(Log.Lines, l => l.StartsWith("HandleRewardBasedVideoFailedToLoad event received with message: ", StringComparison.Ordinal));
        Assert.Equal(RewardVideoPanel.UnavailableText, OfferGame.Message);
    }

    [Fact]
    public void Online_a_failed_load_is_asked_again_after_a_pause_a_few_times_and_no_more()
    {
        using var game = OfferGame.Passed(5, () =>
        {
            App.InternetReachable = true;
            ScriptedAds.Main.RewardedVideo.LoadAnswer = ScriptedLoad.Fail;
        });
        Assert.Equal(1, ScriptedAds.Main.RewardedVideo.LoadCount);

        // Timeline: the offer opened 2 s ago and its load failed at once; each retry waits RetrySeconds.
        game.Host.Advance(Zentor_Rewarded_Canvas.RetrySeconds - 2.5f);
        // 2 s have passed already, so this moment is RetrySeconds - 0.5, half a second before the
        // first retry is due.
        Assert.Equal(1, ScriptedAds.Main.RewardedVideo.LoadCount);
        game.Host.Advance(120f);

        // One load from the opening plus RetryLimit retries. The 120 s before this must outlast
        // all the waits together, so lengthen it if the retry constants grow.
        Assert.Equal(1 + Zentor_Rewarded_Canvas.RetryLimit, ScriptedAds.Main.RewardedVideo.LoadCount);
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void A_finished_scenes_offer_no_longer_hears_the_shared_video()
    {
        using var game = OfferGame.Passed(5, () =>
        {
            App.InternetReachable = false;
            ScriptedAds.Main.RewardedVideo.LoadAnswer = ScriptedLoad.Fail;
        });

        // The next level: a new scene, a new offer on the same shared video object.
        Sizzle.Platform.Scenes.SceneManager.LoadScene(SceneNames.Cooking);
        game.Host.Step(2);
        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass, 60f);
        game.Tap(PanelPaths.LevelPassDoubleCoins);
        game.UntilPanel(PanelPaths.RewardVideoPanel, 5f);

        // One load for each of the two offers; being offline keeps retries out of the number.
        Assert.Equal(2, ScriptedAds.Main.RewardedVideo.LoadCount);
        // One line per failure. Had the first scene's offer still been listening, the second
        // failure would be logged twice and the count would be 3.
        Assert.Equal(2, Log.Lines.Count(l => l.StartsWith("HandleRewardBasedVideoFailedToLoad", StringComparison.Ordinal)));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void Each_request_is_for_children_with_the_rewarded_unit_of_the_settings()
    {
        // The unit is set in the callback, before play starts, so that it is in place when the
        // offer builds its request.
        using var game = OfferGame.Passed(5, () => ShellSettings.AdRewardedId = "unit-7");

        Assert.True(ScriptedAds.Main.RewardedVideo.LastRequest!.TagForChildDirectedTreatment);
        Assert.Equal("unit-7", ScriptedAds.Main.RewardedVideo.LastUnitId);
        Assert.Equal(1, ScriptedAds.Main.InitializeCount);
        Assert.Equal(1, ScriptedAds.Placement.InitializeCount);
        Assert.False(ScriptedAds.Placement.TestMode);
    }
}
