namespace Norvex.Engine;

/// <summary>What happens when the content is moved past its end.</summary>
public enum MovementType
{
    Unrestricted,

    /// <summary>It gives way like a rubber band and springs back.</summary>
    Elastic,

    Clamped,
}

/// <summary>When a scroll view shows a bar.</summary>
public enum ScrollbarVisibility
{
    Permanent,

    /// <summary>Only while the content is larger than the view.</summary>
    AutoHide,

    /// <summary>The same, and the viewport takes the room of a hidden bar.</summary>
    AutoHideAndExpandViewport,
}
