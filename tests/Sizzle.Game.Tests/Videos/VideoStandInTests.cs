using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Videos;

/// <summary>The game's own stand-in videos, as the desktop runs them: which offers the settings make, and the clip itself.</summary>
public sealed class VideoStandInTests
{
    /// <summary>
    /// Gives back an action and changes nothing itself; the settings take effect when
    /// OfferGame.Passed invokes it.
    /// </summary>
    private static Action StandIns(VideoServices videos, bool online = true) => () =>
    {
        ShellSettings.Videos = videos;
        App.InternetReachable = online;
        VideoOverlayBuilder.Install();
    };

    /// <summary>
    /// The count goes from 5 to 6, past the waiting stage, so the message depends on the services
    /// and the connection alone. One service is enough for an offer, and being offline outweighs
    /// having both.
    /// </summary>
    [Theory]
    [InlineData(VideoServices.Both, true, RewardVideoPanel.OfferText)]
    [InlineData(VideoServices.Main, true, RewardVideoPanel.OfferText)]
    [InlineData(VideoServices.Second, true, RewardVideoPanel.OfferText)]
    [InlineData(VideoServices.None, true, RewardVideoPanel.UnavailableText)]
    [InlineData(VideoServices.Both, false, RewardVideoPanel.UnavailableText)]
    public void The_settings_decide_which_offer_is_made(VideoServices videos, bool online, string message)
    {
        using var game = OfferGame.Passed(5, StandIns(videos, online));

        Assert.Equal(message, OfferGame.Message);
        Assert.Equal(0, game.Host.Errors);
    }

    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(VideoStandIn.ClipSeconds + 0.5f, true)]
    public void The_second_services_clip_closed_early_grants_nothing(float watched, bool paid)
    {
        using var game = OfferGame.Passed(5, StandIns(VideoServices.Second));
        string before = OfferGame.ShownCoins;

        game.Tap(PanelPaths.RewardVideoYes);
        Assert.True(FlowGame.Shown(VideoOverlayBuilder.Overlay));
        game.Host.Advance(VideoStandIn.CloseAfter - 0.5f);
        Assert.False(FlowGame.Shown(VideoOverlayBuilder.Close));
        // Advances the rest, so the clip has run for watched seconds in total. The early row must
        // lie past CloseAfter, or there is no close button to tap.
        game.Host.Advance(watched - (VideoStandIn.CloseAfter - 0.5f));
        // In the longer row the clip has ended and removed its overlay by itself, so there is
        // nothing left to close.
        if (FlowGame.Shown(VideoOverlayBuilder.Overlay))
            game.Tap(VideoOverlayBuilder.Close);
        game.Host.Step(2);

        Assert.False(FlowGame.Shown(VideoOverlayBuilder.Overlay));
        Assert.Equal(paid, OfferGame.ShownCoins != before);
        Assert.Equal(paid ? 0 : 6, SavedState.GetInt("RewardDoubleCoin"));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void The_main_services_clip_pays_at_once_plays_its_jingle_and_gives_the_music_back()
    {
        using var game = OfferGame.Passed(5, StandIns(VideoServices.Main));
        string before = OfferGame.ShownCoins;
        Assert.True(game.Host.Audio.IsMusicPlaying);

        game.Tap(PanelPaths.RewardVideoYes);

        // Checked before the clock moves: the main service pays on the tap, not at the end of the
        // clip.
        Assert.NotEqual(before, OfferGame.ShownCoins);
        Assert.True(FlowGame.Shown(VideoOverlayBuilder.Overlay));
        Assert.False(game.Host.Audio.IsMusicPlaying);
        game.Host.Advance(VideoStandIn.ClipSeconds + 0.5f);
        Assert.False(FlowGame.Shown(VideoOverlayBuilder.Overlay));
        Assert.True(game.Host.Audio.IsMusicPlaying);
        Assert.Equal(0, SavedState.GetInt("RewardDoubleCoin"));
    }
}
