namespace Plumbrix.Game;

/// <summary>A mask that also tells the materials of the particles below it where to clip.</summary>
public sealed class MyMask : Mask
{
    // On a screen narrower than this, the box shrinks with the aspect.
    private const float ReferenceAspect = 0.84656084f;

    protected override void OnFirstFrame()
    {
        if (SceneObject.Find("Canvas")?.Get<Canvas>() is not { } canvas
            || !canvas.ScreenToLocal(canvas.Transform, canvas.WorldToScreen(Transform.Position), out Vector2 origin))
        {
            return;
        }

        float aspect = (float)Screen.Width / Screen.Height;
        float divisor = Screen.UnitsPerMetre * MathF.Max(ReferenceAspect / aspect, 1);
        Vector2 min = (Transform.Rect.Min + origin) / divisor;
        Vector2 max = (Transform.Rect.Max + origin) / divisor;
        foreach (ParticleSystem particles in SceneObject.GetAllInChildren<ParticleSystem>())
        {
            particles.Material?.SetFloat("_MinX", min.X);
            particles.Material?.SetFloat("_MinY", min.Y);
            particles.Material?.SetFloat("_MaxX", max.X);
            particles.Material?.SetFloat("_MaxY", max.Y);
        }
    }
}
