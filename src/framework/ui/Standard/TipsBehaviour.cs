/*
 * Runs one hit test when the pointer goes down and another when it comes up, and calls
 * OnClickEmptyArea only if both miss. The raycasters collect the graphics under the pointer, and
 * the list of white objects decides which of these count as inside. OnCreate enters the object's
 * own raycasters and transform, so an override has to call the base.
 */
namespace Norvex;

/// <summary>Notices a tap that both starts and ends outside its own content.</summary>
public partial class TipsBehaviour : Behaviour
{
    private static readonly List<Graphic> m_Result = [];

    [Authored] private List<Raycaster> m_GraphicRayCasterList = [];
    [Authored] private List<Transform> m_WhiteObjectList = [];

    private bool m_HasDown;

    public void AddGraphicRaycaster(Raycaster? raycaster)
    {
        if (raycaster != null && !m_GraphicRayCasterList.Contains(raycaster))
        {
            m_GraphicRayCasterList.Add(raycaster);
        }
    }

    public void AddGraphicRaycaster(IEnumerable<Raycaster> raycasters)
    {
        foreach (var raycaster in raycasters.Reverse())
        {
            AddGraphicRaycaster(raycaster);
        }
    }

    /// <summary>Counts another hierarchy as inside; one on another canvas needs its raycaster found too.</summary>
    public void AddWhiteObject(Transform? whiteObject, bool findRaycaster = true)
    {
        if (whiteObject == null || m_WhiteObjectList.Contains(whiteObject))
        {
            return;
        }

        m_WhiteObjectList.Add(whiteObject);
        if (findRaycaster)
        {
            AddGraphicRaycaster(whiteObject.SceneObject.GetInParent<Raycaster>());
        }
    }

    /// <summary>Whether the pointer is outside everything that counts as inside.</summary>
    public bool CheckIsTouchInEmptyObject()
    {
        // Destroyed raycasters are dropped before the cast. If nothing at all is hit, the pointer
        // counts as outside.
        m_GraphicRayCasterList.RemoveAll(raycaster => !raycaster.IsAlive());
        foreach (var raycaster in m_GraphicRayCasterList)
        {
            raycaster.Cast(Input.PointerPosition, m_Result);
        }

        var inside = IsHitWhiteObject(m_Result);
        m_Result.Clear();
        return !inside;
    }

    public bool IsHitWhiteObject(IEnumerable<Graphic> results) => results.Any(hit => IsHitWhiteObject(hit.Transform));

    public bool IsHitWhiteObject(Transform hit)
    {
        m_WhiteObjectList.RemoveAll(white => !white.SceneObject.IsAlive());
        // One listed transform that contains the hit is enough.
        return m_WhiteObjectList.Exists(hit.IsWithin);
    }

    protected override void OnCreate()
    {
        AddGraphicRaycaster(SceneObject.GetAllInChildren<Raycaster>());
        AddWhiteObject(Transform, findRaycaster: false);
    }

    /// <summary>
    /// Forgets a half-finished tap, or a release after enabling again could be paired with a press
    /// from before.
    /// </summary>
    protected override void OnDisable() => m_HasDown = false;

    protected override void OnFrame()
    {
        if (Input.PointerWentDown)
        {
            // Each press overwrites the flag, so a drag that starts inside and ends outside does
            // not count.
            m_HasDown = CheckIsTouchInEmptyObject();
        }

        // Checked after the press and not as its alternative, so a press and release within one
        // frame still make a tap.
        if (m_HasDown && Input.PointerWentUp)
        {
            m_HasDown = false;
            if (CheckIsTouchInEmptyObject())
            {
                OnClickEmptyArea();
            }
        }
    }

    protected virtual void OnClickEmptyArea()
    {
    }
}
