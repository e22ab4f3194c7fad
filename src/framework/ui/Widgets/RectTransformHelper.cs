namespace Norvex;

/// <summary>Tells where a UI node is on the screen.</summary>
public static class RectTransformHelper
{
    /// <summary>The viewport points of the node's bottom left and top right corners.</summary>
    public static Vector2[] GetRectTransformViewPort(Transform target)
    {
        Camera camera = UIMgr.S.uiRoot.uiCamera;
        Vector2 Seen(Vector2 corner) => camera.WorldToViewport(target.ToWorld(corner.WithZ()));
        return [Seen(target.Rect.Min), Seen(target.Rect.Max)];
    }
}
