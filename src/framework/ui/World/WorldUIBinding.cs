/*
 * Set chooses what to follow, a fixed point or a node, and Bind stores the UI node and both
 * offsets. UpdatePlacement looks up the point at each call and passes it on to be projected
 * through the scene camera's viewport into the UI camera's world. Until a Set has succeeded the
 * mode is None and placement does nothing.
 */
namespace Norvex;

/// <summary>Moves a UI node to where the scene's camera sees a world point.</summary>
public sealed class WorldUIBinding
{
    private Transform? m_TargetUI;
    private Transform? m_TargetObject;
    private Vector3 m_TargetPosition;
    private Vector3 m_OldPos;
    private bool m_IsDirty;
    private BindMode m_BindMode;

    public enum BindMode
    {
        None = 0,
        Position = 1,
        Transform = 2,
    }

    /// <summary>Added before the projection, in world units.</summary>
    public Vector3 worldOffset { get; set => (field, m_IsDirty) = (value, true); }

    /// <summary>Added after the projection, in the UI node's local units.</summary>
    public Vector3 uiOffset { get; set => (field, m_IsDirty) = (value, true); }

    public void Set(Transform? targetUI, Vector3 position, Vector3 uiOffset, Vector3 worldOffset)
    {
        m_TargetPosition = position;
        Bind(BindMode.Position, targetUI, uiOffset, worldOffset);
    }

    public void Set(Transform? targetUI, Transform? followed, Vector3 uiOffset, Vector3 worldOffset)
    {
        m_TargetObject = followed;
        Bind(followed.IsAlive() ? BindMode.Transform : BindMode.None, targetUI, uiOffset, worldOffset);
    }

    public void SetDirty() => m_IsDirty = true;

    public void UpdatePlacement()
    {
        Vector3? point = m_BindMode switch
        {
            BindMode.Position => m_TargetPosition,
            BindMode.Transform when m_TargetObject.IsAlive() => m_TargetObject.Position,
            _ => null,
        };
        if (point is not null && m_TargetUI.IsAlive() && Camera.Main is { } sceneCamera)
        {
            ScenePosition2UIPosition(sceneCamera, UIMgr.S.uiRoot.uiCamera, point.Value + worldOffset, m_TargetUI, uiOffset);
        }
    }

    public void ScenePosition2UIPosition(Camera sceneCamera, Camera uiCamera, Vector3 point, Transform target, Vector3 offset)
    {
        Vector3 position = uiCamera.ViewportToWorld(sceneCamera.WorldToViewport(point));
        // The projected position is compared before uiOffset is added, so a new uiOffset alone
        // would go unnoticed without the dirty flag.
        if (!m_IsDirty && position == m_OldPos)
        {
            return;
        }

        (m_IsDirty, m_OldPos) = (false, position);
        target.Position = position;
        // Drops the local depth left by the projection, then shifts: local (30, 40) with offset
        // (0, 10) ends at (30, 50).
        target.LocalPosition = target.LocalPosition.XY().WithZ() + offset;
    }

    private void Bind(BindMode mode, Transform? targetUI, Vector3 uiOffset, Vector3 worldOffset)
    {
        // A dead UI node turns placement off and leaves the stored node and offsets unchanged.
        // Otherwise the offset setters below mark the binding dirty, so the next placement is not
        // skipped even where the point is the same.
        m_BindMode = targetUI.IsAlive() ? mode : BindMode.None;
        if (m_BindMode != BindMode.None)
        {
            (m_TargetUI, this.uiOffset, this.worldOffset) = (targetUI, uiOffset, worldOffset);
        }
    }
}
