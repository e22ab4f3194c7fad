namespace Plumbrix.Game;

/// <summary>The rig of the gameplay camera: it can follow, zoom and shake.</summary>
public sealed partial class GameCamMgr : TMonoSingleton<GameCamMgr>
{
    // Half the width that must stay in sight, as a divisor of the screen's height over its width.
    private const float AspectDivisor = 0.23834077f;

    [Authored] private Vector3 m_Offset = new(0, 0.5f, -2);
    [Authored(Optional = true)] private Transform? m_TrsCamTarget;
    [Authored] private float m_SmoothSpeed = 100;

    // Magnitude, roughness and fade time of a shake whose caller names none.
    [Authored] private Vector3 m_ShakeCamParams = new(2, 15, 0.1f);
    [Authored] private bool m_OpenFollow;

    private Camera m_Cam = null!;
    private CameraShaker? m_Shaker;
    private CameraShake? m_ShakeInstance;
    private Vector3 m_OriginPos;
    private Vector3 m_OriginRotate;
    private float m_BaseSize;

    public Camera gameplayCamera => m_Cam;

    public Vector3 camPosition => Transform.Position;

    /// <summary>The height of the view in world units.</summary>
    public float ScreenHeight => m_Cam.HalfHeight * 2;

    public float ScreenWidth => ScreenHeight * m_Cam.Aspect;

    public void ResetCam() => (Transform.Position, Transform.EulerAngles) = (m_OriginPos, m_OriginRotate);

    public void SetFollowState(bool follow) => m_OpenFollow = follow;

    public void SetTargeter(Transform? target) => m_TrsCamTarget = target;

    /// <summary>Sets the target and starts to follow it.</summary>
    public void AddCamTarget(Transform target) => (m_TrsCamTarget, m_OpenFollow) = (target, true);

    public void StartShakeCam() => StartShakeCam(m_ShakeCamParams.X, m_ShakeCamParams.Y, m_ShakeCamParams.Z);

    /// <summary>Starts a lasting shake, or scales the one there is and fades it in again.</summary>
    public void StartShakeCam(float magnitude, float roughness, float fadeIn)
    {
        if (m_ShakeInstance is null)
        {
            m_ShakeInstance = m_Shaker?.Start(magnitude, roughness, fadeIn);
            m_ShakeInstance?.DeleteWhenInactive = false;
        }
        else
        {
            m_ShakeInstance.ScaleMagnitude = magnitude;
            m_ShakeInstance.FadeIn(fadeIn);
        }
    }

    public void StopShakeCam(float fadeOut) => m_ShakeInstance?.FadeOut(fadeOut);

    /// <summary>Lets go of the lasting shake.</summary>
    public void CleanCam()
    {
        m_ShakeInstance?.DeleteWhenInactive = true;
        m_ShakeInstance = null;
    }

    public void ShakeExtraOnce(float magnitude, float roughness, float fadeTime) =>
        m_Shaker?.ShakeOnce(magnitude, roughness, fadeTime, fadeTime);

    /// <summary>Zooms to a multiple of the starting view.</summary>
    public void SmoothCam(float sizeRate, float duration) =>
        Tween.To(() => m_Cam.HalfHeight, size => m_Cam.HalfHeight = size, m_BaseSize * sizeRate, duration, m_Cam);

    public void CheckDeviceAspect()
    {
        float ratio = (float)Screen.Height / Screen.Width;
        Log.e("Fitting the camera to a screen ratio of {0}.", ratio);
        m_Cam.HalfHeight = ratio / AspectDivisor;
    }

    protected override void OnCreate()
    {
        (m_OriginPos, m_OriginRotate) = (Transform.Position, Transform.EulerAngles);
        m_Cam = SceneObject.GetInChildren<Camera>() ?? throw new InvalidOperationException("The rig has no camera.");
        m_Shaker = SceneObject.GetInChildren<CameraShaker>();
        m_BaseSize = m_Cam.HalfHeight;
        Log.i("InitCameraMgr");
    }

    protected override void OnLateFrame()
    {
        if (m_OpenFollow && m_TrsCamTarget.IsAlive())
        {
            Vector3 goal = (m_TrsCamTarget.Position with { Y = 0 }) + m_Offset;
            Transform.Position = Vector3.Lerp(Transform.Position, goal, Maths.Clamp01(m_SmoothSpeed * Time.Delta));
        }
    }
}
