namespace Norvex;

/// <summary>Clips the particle systems below its node to the node's rectangle.</summary>
public sealed class EffectMask : Behaviour
{
    private readonly List<ParticleSystem> m_Particles = [];

    // Copies of a node share their materials, so each mask hands out one of its own.
    private readonly Material m_Clip = Material.Parse("ParticleClip");

    protected override void OnFrame()
    {
        UIRoot root = UIMgr.S.uiRoot;
        Vector2 onScreen = root.uiCamera.WorldToScreen(Transform.Position);
        if (!root.rootCanvas.ScreenToLocal(root.rootCanvas.Transform, onScreen, out Vector2 local))
        {
            return;
        }

        var (minX, minY) = (Transform.Rect.XMin + local.X, Transform.Rect.YMin + local.Y);
        var (maxX, maxY) = (minX + Transform.Rect.Width, minY + Transform.Rect.Height);
        m_Clip.SetFloat("_MinX", minX / Screen.UnitsPerMetre);
        m_Clip.SetFloat("_MinY", minY / Screen.UnitsPerMetre);
        m_Clip.SetFloat("_MaxX", maxX / Screen.UnitsPerMetre);
        m_Clip.SetFloat("_MaxY", maxY / Screen.UnitsPerMetre);

        m_Particles.Clear();
        SceneObject.CollectInChildren(m_Particles);
        foreach (ParticleSystem particles in m_Particles)
        {
            particles.Material = m_Clip;
        }
    }
}
