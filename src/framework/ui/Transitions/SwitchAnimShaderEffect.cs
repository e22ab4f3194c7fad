/*
 * Wipes the screen by tweening one number, the radius of the hole, which is handed to a shader
 * material. FadeIn and FadeOut both go through Wipe with the two end radii swapped. Each step of
 * the tween lands in SetRadius, which passes the value on to m_Radium and the material.
 */
namespace Norvex;

/// <summary>Closes and opens a round hole in a full-screen cover.</summary>
public sealed partial class SwitchAnimShaderEffect : Behaviour
{
    private const float OpenRadius = 0.46f;
    private const float ClosedRadius = -0.1f;

    [Authored] private RawImage? m_Image;
    [Authored] private Material? m_Material;
    [Authored] private float m_FadeInDuration = 1;
    [Authored] private float m_FadeOutDuration = 1;
    [Authored] private float m_Radium = 0.5f;

    public void InitEnvironment() => m_Image ??= Get<RawImage>();

    /// <summary>Shrinks the hole until the screen is covered.</summary>
    public void FadeIn(Action? callBack) => Wipe(OpenRadius, ClosedRadius, m_FadeInDuration, Ease.Linear, callBack);

    /// <summary>Widens the hole until the screen is clear.</summary>
    public void FadeOut(Action? callBack) => Wipe(ClosedRadius, OpenRadius, m_FadeOutDuration, Ease.InQuad, callBack);

    protected override void OnCreate()
    {
        InitEnvironment();
        SetRadius(m_Radium);
    }

    private void Wipe(float from, float to, float seconds, Ease ease, Action? callBack)
    {
        InitEnvironment();
        // The earlier wipe goes first, or two tweens would write the radius in turn. SetRadius
        // must run before Tween.To, whose getter reads m_Radium.
        Tween.Kill(this);
        SetRadius(from);
        Tween.To(() => m_Radium, SetRadius, to, seconds, this).SetEase(ease).OnComplete(() => callBack?.Invoke());
    }

    private void SetRadius(float radius)
    {
        m_Radium = radius;
        m_Material?.SetFloat("_Radium", radius);
        m_Image?.Material = m_Material;
    }
}
