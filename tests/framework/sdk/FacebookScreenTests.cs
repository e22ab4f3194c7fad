using Plumbrix.Services;

namespace Plumbrix.Tests;

public class FacebookScreenTests
{
    /// <summary>
    /// The numbers after the question mark are width and height: this name leads to a request with
    /// width=100 and height=80.
    /// </summary>
    private const string SizedPhoto = "FBPhoto:100000000000002?100&80";

    [Fact]
    public void TheRankingLeadsThroughALoginToItsRows() => SocialRig.Run(run =>
    {
        run.Open(nameof(FBRankPanel));
        var ranking = run.Find<FBRankPanel>();
        List<bool> readiness = [];
        // The listener records the state at each call, so the single true shows that the cancelled
        // login did not report the ranking as ready.
        ranking.RegisterReadyShowListener(() => readiness.Add(ranking.isReady2Show));
        Assert.False(run.Has("FBRankPanel/ListView"));

        run.TapWhenReady("FBRankPanel.m_LoginButton");
        // The first attempt is cancelled to reach the retry button; only the second dialog is
        // accepted.
        run.TapWhenReady("FacebookDialog/BtnCancel");
        run.TapWhenReady("FBLoginPanel.m_RetryButton");
        run.TapWhenReady("FacebookDialog/BtnAccept");
        run.TapWhenReady("FBLoginPanel.m_OKButton");
        run.Wait(1);

        Assert.DoesNotContain(nameof(FBLoginPanel), run.Panels);
        Assert.Equal([true], readiness);
        // Joining the texts with bars checks that rank, name and score stand next to each other,
        // not just that they occur.
        Assert.Contains("|No.3|24108|No.4|Sam Sample|16620|", string.Join('|', run.Texts));
        // Cells that are not visible in the tree are left out, as they have no row to show.
        var cells = ranking.SceneObject.GetAllInChildren<FBRankCell>().Where(cell => cell.SceneObject.ActiveInTree).ToList();
        Assert.Equal(3, cells.Count(cell => cell.Transform.Find("RankIcon")!.SceneObject.ActiveSelf));
        Assert.All(cells, cell => Assert.Equal(140, cell.SceneObject.GetInChildren<RawImage>()!.Texture!.Width));
    });

    [Fact]
    public void TheLogoutScreenIsOnlyForALoginThatMayPublish() => SocialRig.Run(run =>
    {
        run.LogInToFacebook();
        // A login without the right to publish ends without a confirmation screen; with that
        // right, the token goes only after the panel is confirmed.
        FBHelper.S.Logout();
        Assert.Empty(run.Panels);

        run.LogInToFacebook(toPublish: true);
        FBHelper.S.Login();
        FBHelper.S.Logout();
        run.TapWhenReady("FBLogoutPanel.m_OKButton");
        run.Wait(0.5);

        Assert.Empty(run.Panels);
        Assert.Null(FacebookSdk.Current.AccessToken);
    });

    [Fact]
    public void TheProfileAsksForAMissingNameOnceAnOpening() => SocialRig.Run(run =>
    {
        var script = run.Runtime.Get<FacebookStandIn>().Script;
        // The failure is set before logging in, so the name is still missing when the profile
        // first opens.
        script.Operations["graph"] = new Reaction(Outcome.Fail);
        FacebookSocialAdapter.S.PromptForLogin();
        run.TapWhenReady("FacebookDialog/BtnAccept");
        run.Frame(5);
        run.Open(nameof(FBPlayerInfoPanel));
        run.TapWhenReady("FBPlayerInfoPanel.m_CloseButton");
        run.Wait(0.5);
        // Two requests have been made by now, and the failed one is not repeated while the panel
        // stays open.
        Assert.Equal(2, run.Asked("facebook", "path").Count);

        // With the scripted failure removed, the next opening asks again and can show the name.
        script.Operations.Clear();
        run.Open(nameof(FBPlayerInfoPanel));
        run.Wait(0.5);
        Assert.Contains("SamSample", run.Texts);
        Assert.Equal((50, 360), (PhotoIn(run, "LowQualityIcon").Width, PhotoIn(run, "HighQualityIcon").Width));

        run.Open(nameof(FBTestPanel));
        run.Find<FBTestPanel>().OnLogin(true);
        run.TapWhenReady("FBTestPanel.m_OpenSharePanelButton");
        Assert.True(run.Logged("This is the share Button Click"));
        // Both panels must hold the same texture object, not two copies of one photo.
        Assert.Same(PhotoIn(run, "LowQualityIcon"), PhotoIn(run, "UserIcon"));
    });

    [Fact]
    public void APhotoIsFetchedOnceAndThenReadFromDisk()
    {
        using var data = new TempFolder();
        SocialRig.Run(
            run =>
            {
                Assert.Equal(80, Load(run, SizedPhoto)!.Height);
                Assert.Null(Load(run, "FBPhoto:404"));
                Assert.Equal(
                    ["/100000000000002/picture?width=100&height=80", "/404/picture"], run.Asked("facebook", "path"));
            },
            data);
        SocialRig.Run(
            run =>
            {
                var abandoned = (FBPhotoRes)ResMgr.S.GetRes(SizedPhoto, createNew: true)!;
                string file = abandoned.localResPath;
                abandoned.AddRef();
                abandoned.LoadAsync();
                // The only reference is dropped while the load is pending, so its result must not
                // be stored.
                abandoned.SubRef();
                run.Frame(5);
                Assert.Null(abandoned.asset);

                Assert.Equal(100, Load(run, SizedPhoto)!.Width);
                // The journal carries over from the first run, so two requests still means that
                // this run read the photo from disk.
                Assert.Equal(2, run.Asked("facebook", "path").Count);

                File.WriteAllText(file, "damaged");
                // The damaged file makes this load fail, but it must not stand in the way of the
                // next one, which succeeds.
                Assert.Null(Load(run, SizedPhoto));
                Assert.NotNull(Load(run, SizedPhoto));
                Assert.Equal(data["Photos"], Path.GetDirectoryName(file));
            },
            data);
        SocialRig.Run(
            run =>
            {
                // Earlier builds left photos loose in the data folder, each named "Photos\" and its own name.
                string file = ((FBPhotoRes)ResMgr.S.GetRes(SizedPhoto, createNew: true)!).localResPath;
                string loose = data["Photos\\" + Path.GetFileName(file)];
                // After the move there is nothing at the proper path. A load without a new request
                // must therefore have found the loose file, and it has to end up back in its
                // folder.
                File.Move(file, loose);
                int asked = run.Asked("facebook", "path").Count;

                Assert.Equal(80, Load(run, SizedPhoto)!.Height);
                Assert.Equal(asked, run.Asked("facebook", "path").Count);
                Assert.Equal((true, false), (File.Exists(file), File.Exists(loose)));
            },
            data);
    }

    private static Texture PhotoIn(TestRun run, string node) => run.Find(node).Get<RawImage>()!.Texture!;

    /// <summary>
    /// Holds a reference while loading, so that the result is kept, and waits until the state
    /// leaves kLoading, whether by success or failure. A failed load gives null. The reference is
    /// released before returning, so the caller should only inspect the texture briefly and not
    /// keep it.
    /// </summary>
    internal static Texture? Load(TestRun run, string name)
    {
        IRes res = ResMgr.S.GetRes(name, createNew: true)!;
        res.AddRef();
        res.LoadAsync();
        run.WaitUntil(() => res.resState != eResState.kLoading);
        var picture = res.asset as Texture;
        res.SubRef();
        return picture;
    }
}
