namespace Norvex;

/// <summary>How the two directions are scaled to a canvas of another shape.</summary>
public enum ResolutionMode
{
    Normal = 0,

    /// <summary>Both by the smaller factor.</summary>
    KeepRatio = 1,
}

/// <summary>Scales what was designed for the reference screen to the root canvas as it is.</summary>
[TMonoSingleton("[Tools]/ResolutionHelper")]
public sealed class ResolutionHelper : TMonoSingleton<ResolutionHelper>
{
    private Transform m_CanvasRoot = null!;

    public override void OnSingletonInit() => m_CanvasRoot = UIMgr.S.uiRoot.rootCanvas.Transform;

    public Vector3 TranslateScale(Vector3 standardScale, ResolutionMode mode) => (standardScale.XY() * Factors(mode)).WithZ();

    public void AdapterResolution(Transform target, ResolutionMode mode)
    {
        Vector2 factors = Factors(mode);
        target.LocalScale *= factors.WithZ(1f);
        target.AnchoredPosition *= factors;
    }

    private Vector2 Factors(ResolutionMode mode)
    {
        Vector2 factors = m_CanvasRoot.Size / Screen.Size;
        return mode == ResolutionMode.KeepRatio ? new Vector2(MathF.Min(factors.X, factors.Y)) : factors;
    }
}
