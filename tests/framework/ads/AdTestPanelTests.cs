/*
 * Drives the two ad test screens as a tester would, by taps, typing and dragging, and judges them
 * by the texts, panels and banner card that appear. Each test scripts its units first, then starts
 * the ads, then registers the ad screens, and only then opens a panel. Time passes only through
 * the run, so a load has to be waited for before its result is read.
 */
using Plumbrix.Services;

namespace Plumbrix.Tests;

public class AdTestPanelTests
{
    [Fact]
    public void TheVideoListShowsEachUnitsStateAndCountsOnlyRealShows() => AdRig.Run(run =>
    {
        // The fifth values fall from 9 to 1, and the rows are expected from top to bottom in that
        // order. One unit answers, one is refused and one stays silent, so each row ends in a
        // different state.
        AdRig.UseUnits("a 2 Reward0 qolva 9 good", "b 2 Reward0 qolva 5 empty", "c 2 Reward0 qolva 1 slow");
        run.AdScript().Operations["empty"] = new Reaction(Outcome.Refuse);
        run.AdScript().Operations["slow"] = new Reaction(Outcome.Silent);
        AdRig.Start();
        Driver.RegisterAdScreens();
        run.Open(nameof(ADVideoPanel));
        run.Wait(0.5);
        var rows = run.Find<ADVideoPanel>().SceneObject.GetAllInChildren<VideoItem>()
            .Select(row => row.Transform).OrderByDescending(row => row.Position.Y).ToList();
        Assert.Equal(["True", "AD Load Failed", "AD Loading"], rows.Select(row => row.Find("Note")!.Get<Text>()!.Value));

        // The middle row's unit failed to load, so its show button must leave the count untouched
        // and the text still says that nothing has been watched.
        run.Tap(rows[1].Find("ShowButton")!);
        Assert.Equal("您暂时还未观看过广告", Progress());
        // A shown unit has to be requested again before its next show, so each pass ends with a
        // request and half a second for the load. The videos are skipped, yet both still count.
        for (int show = 0; show < 2; show++)
        {
            run.Tap(rows[0].Find("ShowButton")!);
            run.SkipVideo();
            run.Tap(rows[0].Find("RequestButton")!);
            run.Wait(0.5);
        }

        Assert.Equal("恭喜你，已经看qolva平台2个广告共计观看了2个广告", Progress());
        // The count is stored under the platform's own name.
        Assert.Equal(2, StoredSettings.GetInt("qolva", 0));
        run.Tap("ADVideoPanel.m_BackButton");
        run.AssertCloses(nameof(ADVideoPanel));

        string Progress()
        {
            run.Tap("ADVideoPanel.m_ShowProcessButton");
            return run.TextOf("ADVideoPanel.m_ProcessText");
        }
    });

    [Fact]
    public void TheTestViewChoosesAdaptersAndLeadsToABannerThatGoesWhereItsViewIs() => AdRig.Run(run =>
    {
        AdRig.Start();
        Driver.RegisterAdScreens();
        AdsMgr.S.ShowTestView();
        run.Frame(2);
        var panel = run.Find<AdTestPanel>();
        Assert.Contains("MainInternitial", run.Texts);
        Assert.False(run.Has("AdTestPanel/Adapter0"));
        // The range runs from -1 to 4, so the first and last numbers lie outside the four named
        // states and must give an empty name.
        Assert.Equal(
            ["", "NONE", "Loading", "Loaded", "Showing", ""],
            Enumerable.Range(-1, 6).Select(AdTestPanel.AdState2Name));

        // The first adapter of the list is chosen at once; the button with index 1 then switches
        // to the second.
        panel.OfferAdapters([new MediationAdsAdapter(), new OtherAdsAdapter()]);
        Assert.IsType<MediationAdsAdapter>(panel.adsAdapter);
        run.TapWhenReady("AdTestPanel/Adapter1");
        Assert.IsType<OtherAdsAdapter>(panel.adsAdapter);

        run.Tap("AdTestPanel.m_BtnNativeBanner");
        run.TapWhenReady("NativeBannerTestPanel.m_InputX");
        run.PressKey(Key.Backspace);
        run.Type("-100");
        run.Tap("NativeBannerTestPanel.m_BtnHide");
        // X comes from the typed number and Y from the slider. Both must be set before the load
        // button is tapped, since the card is checked where that load puts it.
        Vector2 knob = run.PointOf(run.Find("NativeBannerTestPanel/SliderY/Handle"));
        run.Drag(knob, knob + new Vector2(300, 0), 5);
        run.Tap("NativeBannerTestPanel.m_BtnLoad");
        run.Wait(0.5);
        var card = run.CardOf("SampleBannerAd");
        Assert.InRange(card.X, 68, 70);
        Assert.InRange(card.Y, 148, 150);

        run.Tap("NativeBannerTestPanel.m_BtnClose");
        run.Frame(2);
        Assert.Equal([nameof(AdTestPanel)], run.Panels);
    });
}
