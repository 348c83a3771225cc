/*
 * Checks how the menus use adverts, with a mediator whose network calls are written to a journal
 * instead of reaching a network. WithMediator opens a Boot scene that creates the mediator, and
 * the menu scenes opened afterwards go on using it. The tests then click as a player would and
 * read the journal, the log and the stored diamonds.
 */
using Brightwell;
using FourFronts.Game.Economy;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Tests.Menus;

public class MenuAdvertTests
{
    /// <summary>
    /// Boot has to open first, because the mediator must exist before a menu asks it for a banner
    /// or a video.
    /// </summary>
    static (MenuGame Game, AdJournal Journal) WithMediator()
    {
        var g = new MenuGame();
        var journal = new AdJournal();
        g.T.Add("Boot", s => MediatorFixture.Create(s, journal, a =>
        {
            a.GP_FB_Banner = "fb-banner";
            a.show_Interstitial = [Show_Interstitial.Admob];
        }, vistraFirstReady: true));
        g.Open("Boot");
        return (g, journal);
    }

    [Fact]
    public void The_menu_puts_the_banner_up_and_the_level_list_takes_it_down()
    {
        var (g, journal) = WithMediator();
        g.Open("MainMenu");
        g.Click(nameof(MainMenuUI.btn_Play));
        g.RunFrame();
        // The filter leaves out other networks, and the comparison is of the whole sequence: one
        // banner shown, then one hide.
        Assert.Equal(["fb.banner fb-banner Small", "fb.hide"], journal.Calls.Where(c => c.StartsWith("fb.")));
        Assert.False(g.T.Captured.Contains("no fb bnner to hide"));
    }

    [Fact]
    public void A_banner_that_is_not_there_is_logged_and_the_level_list_starts_anyway()
    {
        var (g, _) = WithMediator();
        // The main menu was skipped, so no banner was put up and the list has nothing to hide.
        g.Open("LevelSelection");
        Assert.True(g.T.Captured.Contains("no fb bnner to hide"));
        Assert.Equal(1f, g.Runtime.Clock.TimeScale);
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void Back_from_the_level_list_asks_for_an_interstitial()
    {
        var (g, journal) = WithMediator();
        g.Open("LevelSelection");
        g.Click(nameof(LevelSelection.btn_back));
        Assert.Contains("admob.showInter", journal.Calls);
    }

    [Fact]
    public void A_shop_video_earned_through_the_network_grants_its_diamond()
    {
        var (g, journal) = WithMediator();
        g.Open("LevelSelection");
        g.Click(nameof(LevelSelection.DiamondPan));
        g.Click(nameof(DeductionMoney.WatchAddforDiamond));
        Assert.Contains("vistra.rewarded", journal.Calls);
        // The click only asks for the video; the reward callback is called by hand, as if it had
        // been watched to the end.
        Ads.Instance!.AddRewardofRewardedVideo();
        Assert.Equal(1, g.Settings.GetInt("diamond"));
        g.RunFrame();
        Assert.Equal("1", g.T.Find<DeductionMoney>().diamondsText!.Text);
    }
}
