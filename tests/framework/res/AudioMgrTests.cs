/*
 * Plays sounds through the audio manager and follows them by id, callback and the number of
 * sources in play. WithSounds packs two clips made from the same beep and a clip set, loads all
 * three, then runs the test body. Playing gives an id, or -1 when the sound is refused, and the id
 * stops working once the sound has ended. The waits are set around the clip's length, which lies
 * between 2.1 and 2.3 seconds.
 */
namespace Plumbrix.Tests;

public class AudioMgrTests
{
    private static AudioMgr Audio => AudioMgr.S;

    private static int Sounding => Audio.SceneObject.GetAll<AudioSource>().Count(source => source.IsPlaying);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASoundEndsOnTimeWhetherOrNotItIsHeard(bool isHeard) => WithSounds(run =>
    {
        List<int> ended = [];
        Audio.isSoundEnable = isHeard;
        int id = Audio.PlaySound("beep_2", false, ended.Add);
        run.Wait(0.5);
        Assert.Equal(isHeard ? 1 : 0, Sounding);

        Assert.True(Audio.Pause(id));
        // Switching sound off and on must not wake a paused unit.
        Audio.isSoundEnable = !isHeard;
        Audio.isSoundEnable = true;
        Assert.Equal(0, Sounding);
        run.Wait(5);
        // The 5 paused seconds do not count: 0.5 + 1.6 = 2.1 is too early for the end, and 2.3 is
        // past it.
        Assert.True(Audio.Resume(id));
        run.Wait(1.6);
        Assert.Empty(ended);
        run.Wait(0.2);
        Assert.Equal([id], ended);
        Assert.False(Audio.Stop(id));
    });

    [Fact]
    public void MusicLoopsUndisturbedAndFollowsItsOwnSwitch() => WithSounds(run =>
    {
        int laps = 0;
        int id = Audio.PlayBg("beep_2", true, _ => Assert.Fail("This callback was replaced."));
        run.Wait(1);
        // For the same piece the id stays, the callback is replaced and the music plays on. Laps
        // end near 2.2 and 4.4 seconds, within the 5 waited; a restart here would leave time for
        // just one.
        Assert.Equal(id, Audio.PlayBg("beep_2", true, _ => laps++));
        Audio.Pause(id);
        Audio.Resume(id);
        run.Wait(4);
        Assert.Equal(2, laps);

        Audio.isSoundEnable = false;
        Assert.Equal(1, Sounding);
        Audio.isMusicEnable = false;
        Assert.Equal((0, 0), (Sounding, StoredSettings.GetInt(AudioMgr.MUSIC_STATE_RECORD_KEY, 1)));
        Audio.isMusicEnable = true;
        Assert.Equal(1, Sounding);

        // One piece leads into the next from its own callback.
        Audio.PlayBg("beep_10", false, _ => Audio.PlayBg("beep_2", false));
        run.Wait(3);
        // Each new piece takes the next id: beep_10 got id + 1, and the piece its callback started
        // got id + 2.
        Assert.Equal((id + 2, 1), (Audio.GetBGID(), Sounding));
    });

    [Fact]
    public void TheSwitchesAreRememberedOverARestart()
    {
        using var data = new TempFolder();
        Isolated.Engine(_ => Audio.isSoundEnable = false, data);
        Isolated.Engine(_ => Assert.Equal((false, true), (Audio.isSoundEnable, Audio.isMusicEnable)), data);
    }

    [Fact]
    public void ASingletonSoundHasOneUnitAtATime() => WithSounds(run =>
    {
        int first = Audio.PlaySoundSingleton("beep_2", replace: false);
        Assert.Equal(-1, Audio.PlaySoundSingleton("beep_2", replace: false));
        int second = Audio.PlaySoundSingleton("beep_2", replace: true);
        Assert.False(Audio.SetVolume(first, 1));

        run.Wait(2);
        // The running unit is used again under its old id and its time starts over, so it is still
        // alive after 4 seconds in all. What remains is over within the next 0.5, and the last
        // shot needs a new unit.
        Assert.Equal(second, Audio.PlaySoundShoot("beep_2"));
        run.Wait(2);
        Assert.True(Audio.SetPitch(second, 2));
        run.Wait(0.5);
        Assert.True(Audio.PlaySoundShoot("beep_2") > second);
    });

    [Fact]
    public void UnitsAreLimitedOnlyWhenAskedAndBadNamesUseNoneUp() => WithSounds(run =>
    {
        Audio.maxPlaySoundCount = 7;
        // The second round shows that ended sounds give their units back and that the two failed
        // names took none.
        for (int round = 0; round < 2; round++)
        {
            Assert.Equal(-1, Audio.PlaySound("nothing"));
            Assert.Equal(-1, Audio.PlaySound("Clips"));
            Assert.Equal(7, Enumerable.Range(0, 9).Count(_ => Audio.PlaySound("beep_2") > 0));
            run.Wait(2.5);
        }

        Assert.Contains("Asset Is Invalid AudioClip:Clips", run.Errors);
        Audio.maxPlaySoundCount = -1;
        Assert.Equal(9, Enumerable.Range(0, 9).Count(_ => Audio.PlaySound("beep_2") > 0));
        run.Wait(2.5);
        // Nine sounds have just ended, yet sources and live loaders together come to 8, so they do
        // not pile up.
        Assert.Equal(1 + 7, Audio.SceneObject.GetAll<AudioSource>().Count + ResLoader.activeResLoaderCount);
    });

    [Fact]
    public void ASoundButtonClicksAndThenSounds() => WithSounds(run =>
    {
        var button = new SceneObject("Button").Add<SoundButton>();
        int clicks = 0;
        button.Clicked += () => clicks++;
        SoundButton.defaultClickSound = "beep_10";
        Pointer.SendClick(button.SceneObject, new PointerEvent());
        // The switch silences the button, but its click still arrives.
        SoundButton.enableSoundButton = false;
        Pointer.SendClick(button.SceneObject, new PointerEvent());
        run.Frame();
        Assert.Equal(2, clicks);
        Assert.Equal(["beep_10"], run.Sounds);
    });

    [Fact]
    public void AClipSetSortsByNumberAndKeepsWhatItHeldWhenAddedTo() => WithSounds(run =>
    {
        var clips = ResMgr.S.GetAsset<AudioClipData>("Clips")!;
        // The set already holds beep_2, so this adds nothing. Sorting goes by number; plain text
        // order would put beep_10 first.
        clips.AddAudioClip(clips.Find("beep_2"));
        clips.SortAsFileName();
        Assert.Equal(["beep_2", "beep_10"], clips.audioClipList.Select(clip => clip.Name));
        Assert.Contains(clips.GetRandomClip(), clips.audioClipList);
        clips.ClearAllData();
        Assert.True(clips.isEmpty && clips.Find("beep_2") is null && clips.GetAudioClip(0) is null);
    });

    private static void WithSounds(Action<TestRun> body)
    {
        using var package = new TestPackage(
            ("sounds/beep_2.xml", TestPackage.Beep),
            ("sounds/beep_10.xml", TestPackage.Beep),
            ("sounds/Clips.xml", "<AudioClipData audioClips='beep_10 beep_2'/>"));
        string path = package.Path;
        Isolated.Engine(run =>
        {
            TestPackage.Install(path);
            ResHolder.S.loader.Add2Load(["beep_2", "beep_10", "Clips"]);
            ResHolder.S.loader.LoadSync();
            body(run);
        });
    }
}
