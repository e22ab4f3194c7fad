namespace Plumbrix.Tests;

/// <summary>The bench's figures belong to the machine, so only its ability to run is checked.</summary>
public class BenchTests
{
    [Fact]
    public void ItsPlayerGetsThroughMinutesOfPlay() => Isolated.Engine(run =>
    {
        run.StartPlaying();
        var player = new BriskPlayer(run);
        player.Play(seconds: 60);

        Assert.InRange(player.Drops, 20, 120);
        Assert.InRange(player.Closed, 2, 60);
    });

    [Fact]
    public void ItsTourNamesScreensThatOpen() => Isolated.Engine(run =>
    {
        run.StartPlaying();
        foreach (var (name, args) in ScreenTour.Screens)
        {
            run.Open(name, args);
            Assert.Contains(name, run.Panels);
            UIMgr.S.ClosePanelAsUIID(UIDataTable.Get(name)!.uiID);
        }
    });
}
