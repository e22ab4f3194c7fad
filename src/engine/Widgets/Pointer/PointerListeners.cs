namespace Norvex.Engine;

/// <summary>Hears the finger come down on its node, or on one below that does not listen itself.</summary>
public interface IPressListener
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press is over, wherever the finger is: it was lifted, began to drag something else or was lost.</summary>
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press and a release on its node with no drag between them.</summary>
public interface IClickListener
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears a finger that came down on or below its node and then moved.</summary>
public interface IDragListener
{
    /// <summary>The finger came down; a drag may follow.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Hears the wheel while the pointer is over its node.</summary>
public interface IWheelListener
{
    void OnWheel(PointerEvent pointer);
}
