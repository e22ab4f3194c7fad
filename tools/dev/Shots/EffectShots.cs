/*
 * Puts a gallery template on the screen through KitShots.Show, with no game started, and then
 * drives its components directly. The Settle of each shot decides which moment of the motion the
 * picture catches.
 */
using Norvex;

namespace Plumbrix.Dev;

internal static class EffectShots
{
    [Shot]
    public static void RichText(Driver run) => KitShots.Show("GalleryRichText");

    [Shot(Settle = 0.2)]
    public static void Animations(Driver run)
    {
        KitShots.Show("GalleryAnimations");
        run.Find<NumberUpdateAnim>().InitLabel(12000, "+");
        run.Find<NumberUpdateAnim>().SetTargetValue(12962, 1f);
        // Sets the count without animation, so that the step from 7 to 8 below has a change to
        // animate.
        run.Find<TextCountChanger>().SetCount(7, anim: false);
        run.Find<TextCountChanger>().SetCount(8, anim: true);
        run.Find<TimeLabel>().SetTime(300);
        run.Find<CircleRotateAnim>().StartAction();
    }

    [Shot]
    public static void PageCurl(Driver run)
    {
        KitShots.Show("GalleryBook");
        run.Find<BookEffect>().pageDragging = true;
        // The press is not released, so the pointer is still down when the picture is taken.
        run.Press(new Vector2(420, 650));
    }

    [Shot(Settle = 2)]
    public static void Meshes(Driver run)
    {
        KitShots.Show("GalleryMeshes");
        run.Find("Model0").Get<MeshUpdater>()!.SetMesh("GalleryModels", "Box");
        run.Find("Model1").Get<MeshUpdater>()!.SetMesh("GalleryModels", "Gem");
    }
}
