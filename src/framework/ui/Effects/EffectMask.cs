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

        Vector2 min = (Transform.Rect.Min + local) / Screen.UnitsPerMetre;
        Vector2 max = (Transform.Rect.Max + local) / Screen.UnitsPerMetre;
        m_Clip.SetFloat("_MinX", min.X);
        m_Clip.SetFloat("_MinY", min.Y);
        m_Clip.SetFloat("_MaxX", max.X);
        m_Clip.SetFloat("_MaxY", max.Y);

        m_Particles.Clear();
        SceneObject.CollectInChildren(m_Particles);
        foreach (ParticleSystem particles in m_Particles)
        {
            particles.Material = m_Clip;
        }
    }
}
