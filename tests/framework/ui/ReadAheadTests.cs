/*
 * Follows panel templates that are read before their panel is opened, from the request to the
 * release. The tests register bare panels with PanelRig, ask for them with ReadAhead and let time
 * pass, then compare HasReadAhead with the resource's asset and reference count. That count shows
 * who holds the template: one while it waits, and still one after the opening has taken it over.
 */
namespace Plumbrix.Tests;

public sealed class ReadAheadTests
{
    private const int A = 1;
    private const int B = 2;
    private const int C = 3;

    private static IRes? Template(string name) => ResMgr.S.GetRes("Bare:" + name);

    [Fact]
    public void TemplatesAreReadLaterAndOnceThenHandedToTheOpeningAndFreedWithIt() => PanelRig.Run(run =>
    {
        PanelRig.Add<ProbePanel>(A, "A");
        PanelRig.Add<ProbePanel>(B, "B");
        PanelRig.Add<ProbePanel>(C, "C");
        // C is opened first, and a panel opened before is passed over by the reading.
        run.Open<ProbePanel>(C);
        UIMgr.S.ReadAhead([A, B, C, A]);
        run.Wait(0.5);
        Assert.Null(Template("A"));

        run.Wait(3);
        Assert.Equal((true, true, false), (UIMgr.S.HasReadAhead(A), UIMgr.S.HasReadAhead(B), UIMgr.S.HasReadAhead(C)));
        object read = Template("A")!.asset!;
        // A was asked for twice but is held once.
        Assert.Equal(1, Template("A")!.refCount);

        // Nothing was built: only the opening makes an instance, from what was read.
        Assert.Null(UIMgr.S.FindPanel(A));
        var panel = run.Open<ProbePanel>(A);
        Assert.Same(read, Template("A")!.asset);
        // The hold passes to the opened panel: the mark goes and the count stays at one, not two.
        Assert.Equal((false, 1), (UIMgr.S.HasReadAhead(A), Template("A")!.refCount));
        Assert.Equal("init visible open args()", panel.TakeHooks());

        // Closed, it lets go of its template as it did before, and is not read ahead again.
        UIMgr.S.ClosePanelAsUIID(A);
        run.Frame(2);
        // Either the resource is gone altogether or nobody holds it any more.
        Assert.True(Template("A") is null or { refCount: 0 });
        UIMgr.S.ReadAhead([A]);
        run.Wait(3);
        Assert.False(UIMgr.S.HasReadAhead(A));
        Assert.Empty(run.Errors);
    });

    [Fact]
    public void PanelsAskedForSoonAreReadInTheNextFramesAheadOfThoseAskedForEarlier() => PanelRig.Run(run =>
    {
        PanelRig.Add<ProbePanel>(A, "A");
        PanelRig.Add<ProbePanel>(B, "B");
        PanelRig.Add<ProbePanel>(C, "C");
        UIMgr.S.ReadAhead([A]);
        UIMgr.S.ReadAhead([B, C], soon: true);
        // Three frames are enough for both urgent panels, while A, asked for first, is still
        // waiting.
        run.Frame(3);
        Assert.Equal((false, true, true), (UIMgr.S.HasReadAhead(A), UIMgr.S.HasReadAhead(B), UIMgr.S.HasReadAhead(C)));

        // The one asked for first still waits its while, and is read once that is up.
        run.Wait(1.5);
        Assert.False(UIMgr.S.HasReadAhead(A));
        run.Wait(1);
        // A was not ready after some 1.5 seconds and is after 2.5.
        Assert.True(UIMgr.S.HasReadAhead(A));
        Assert.Empty(run.Errors);
    });

    [Fact]
    public void WhatWasReadBeforeAnUpdateReplacedBundlesIsReadAnewByTheOpening() => PanelRig.Run(run =>
    {
        PanelRig.Add<ProbePanel>(A, "A");
        UIMgr.S.ReadAhead([A]);
        run.Wait(3);
        object read = Template("A")!.asset!;

        ResPackageHandler.NoteBundlesReplaced();
        run.Open<ProbePanel>(A);
        // The template read earlier is dropped for a new one, and the count of one shows that no
        // second hold is left over.
        Assert.NotSame(read, Template("A")!.asset);
        Assert.Equal((false, 1), (UIMgr.S.HasReadAhead(A), Template("A")!.refCount));
    });
}
