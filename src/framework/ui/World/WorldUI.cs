namespace Norvex;

/// <summary>A UI element that is pinned to a point of the world, from the first time that one of its setters is used.</summary>
public partial class WorldUI : Behaviour
{
    // Elements are larger than their point, so they keep moving for a little way off the screen.
    private const float VIEW_MARGIN = 0.2f;

    [Authored(Optional = true)] protected Transform? m_TargetUI;
    [Authored] protected Vector3 m_WorldOffset;
    [Authored] protected Vector3 m_UIOffset;
    protected WorldUIBinding? m_Binding;

    private Vector3 m_ViewPos;
    private bool m_IsDirty;

    /// <summary>The node that is moved.</summary>
    public Transform? targetUI
    {
        get => m_TargetUI;
        set => Rebind(ref m_TargetUI, value);
    }

    public Vector3 worldOffset
    {
        get => m_WorldOffset;
        set => Rebind(ref m_WorldOffset, value);
    }

    public Vector3 uiOffset
    {
        get => m_UIOffset;
        set => Rebind(ref m_UIOffset, value);
    }

    /// <summary>How far the followed point was in front of the camera when last seen.</summary>
    public float zPos => m_ViewPos.Z;

    public void UpdateBinding()
    {
        if (m_TargetUI.IsAlive())
        {
            m_IsDirty = true;
            OnWorldUIBinding();
        }
    }

    /// <summary>Has the element placed once more, even if its point is still or out of sight.</summary>
    public void SetDirty()
    {
        m_IsDirty = true;
        m_Binding?.SetDirty();
    }

    public bool IsWorldPositionInView(Vector3 position)
    {
        if (Camera.Main is not { } camera)
        {
            return false;
        }

        m_ViewPos = camera.WorldToViewport(position).WithZ(position.Z - camera.Transform.Position.Z);
        return m_ViewPos is { X: >= -VIEW_MARGIN and <= 1f + VIEW_MARGIN, Y: >= -VIEW_MARGIN and <= 1f + VIEW_MARGIN };
    }

    protected virtual void OnWorldUIBinding() { }

    protected virtual bool IsNeedUpdate() => false;

    /// <summary>Stores a setting and binds afresh.</summary>
    protected void Rebind<T>(ref T setting, T value)
    {
        setting = value;
        UpdateBinding();
    }

    protected override void OnLateFrame()
    {
        if (m_Binding is not null && (IsNeedUpdate() || m_IsDirty))
        {
            m_IsDirty = false;
            m_Binding.UpdatePlacement();
        }
    }
}
