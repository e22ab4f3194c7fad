/*
 * Walks through the first-time guide, with later shots built on earlier ones: GuideBeans runs
 * GuideTool, which runs GuideMerge, which runs GuideAim. A change to an early step therefore
 * reaches the shots after it. GuideMatch branches off after GuideAim, and GuidePropertyPanel uses
 * a filled board without the guide.
 */
namespace Plumbrix.Dev;

internal static class GuideShots
{
    [Shot(Settle = 0.4)]
    public static void GuideAim(Driver run)
    {
        run.StartPlaying(withGuide: true);
        run.WaitForGuideText("Guide_Aim");
    }

    [Shot(Settle = 0.4)]
    public static void GuideMatch(Driver run)
    {
        GuideAim(run);
        run.DropAt(-80);
        run.WaitForGuideText("Guide_Match");
    }

    [Shot]
    public static void GuideMerge(Driver run)
    {
        GuideAim(run);
        // Calling GuideAim directly does not apply its Settle, so the pause has to be made here.
        run.Wait(1);
        run.Drop(4, 150);
        // Both drops of 2 share the position -120 so that they meet, while the 4 lies apart at
        // 150.
        run.Drop(2, -120);
        run.Drop(2, -120);
        run.WaitForGuideText("Guide_Merge");
    }

    [Shot]
    public static void GuideTool(Driver run)
    {
        GuideMerge(run);
        run.TapWhenReady(Driver.GuideOkButton);
        run.WaitForGuideText("Guide_Tool");
    }

    [Shot]
    public static void GuideBeans(Driver run)
    {
        GuideTool(run);
        run.TapWhenReady(Driver.GuideOkButton);
        run.WaitForGuideText("Guide_Beans");
    }

    [Shot]
    public static void GuidePropertyPanel(Driver run)
    {
        BoardShots.FillBoard(run);
        run.Open("GuidePropertyPanel", "icon_bean_pile", "15000");
    }
}
