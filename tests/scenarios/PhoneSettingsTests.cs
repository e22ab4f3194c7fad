/*
 * Varies screen height, language, time scale and sound, and checks that the game adapts. Settings
 * that matter at start-up are made under Isolated.Engine, before the test itself calls
 * App.StartGame; the others are changed under Isolated.Game, in a game already running.
 */
namespace Plumbrix.Tests;

/// <summary>The phone around the game: its settings, its shape and its sound.</summary>
public class PhoneSettingsTests
{
    [Theory]
    [InlineData(1280, 0)]
    [InlineData(1560, 60)]
    public void OnATallScreenTheHomeScreenKeepsClearOfTheNotch(int height, int lowered) => Isolated.Engine(run =>
    {
        run.Host.ScreenSize = new Vector2(720, height);
        run.App.StartGame();
        run.StartPlaying();

        Vector2 coins = run.PointOf(run.Find("MainPanel.m_TxtCoins"));
        // Y counts upwards, so it is taken from the height to get the distance from the top: 70 on
        // the standard screen and 70 + 60 = 130 on the tall one, within 1.
        Assert.Equal(TopMargin + lowered, height - coins.Y, 1.0);
        run.Enter("m_BtnSign");
        Assert.Contains("CreditSignPanel", run.Panels);
    });

    [Theory]
    [InlineData("zh_CN")]
    [InlineData("de_DE")]
    [InlineData("pt_BR")]
    public void OnAPhoneInAnotherLanguageTheGameStartsInEnglishAndPlays(string locale) => Isolated.Engine(run =>
    {
        run.SetLocale(locale);
        run.App.StartGame();
        run.WaitUntil(() => run.Texts.Contains("Play as a guest"), what: "the login screen in English");
        run.StartPlaying();

        Assert.Equal(SystemLanguage.English, I18Mgr.S.language);
        Assert.Contains("Withdraw", run.Texts);
        run.DropAt(0);
        run.Wait(1);
        Assert.Single(run.Balls);
    });

    [Fact]
    public void AtATimeScaleOfNoughtABallHangsWhereItWasDropped() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.SetTimeScale(0);
        run.DropAt(0);
        run.Wait(2);
        // Read after two seconds at scale 0. Had the ball been falling meanwhile, it could not
        // drop a further 300 below.
        float held = Assert.Single(run.Balls).Point.Y;

        run.SetTimeScale(1);
        run.Wait(2);
        Assert.True(Assert.Single(run.Balls).Point.Y < held - 300);
    });

    [Fact]
    public void TheMusicPlaysWithoutClippingAndFallsSilentUnderAVideo() => Isolated.Game(run =>
    {
        run.StartPlaying();
        // Takes away a free ball, so that the button tapped below leads to a video.
        PlayerInfoMgr.data.gamingData.AddForceBallChance(-1);
        run.WaitForAds();
        var (rms, peak) = run.SoundLevel;
        Assert.InRange(rms, 0.01f, 0.5f);
        // The peak cannot lie below the average level, and staying under 0.99 leaves headroom
        // before clipping.
        Assert.InRange(peak, rms, 0.99f);

        run.TapWhenReady("GamingPanel/HappyBallBtn");
        run.Wait(1.5);
        Assert.True(run.Runtime.IsSuspended);
        Assert.Equal((0f, 0f), run.SoundLevel);
        run.WatchVideo();
        // Lets the music sound again before its level is measured.
        run.Wait(1.5);
        Assert.InRange(run.SoundLevel.Rms, 0.01f, 0.5f);
    });

    // Where the coins sit below the top of a standard screen.
    private const float TopMargin = 70;
}
