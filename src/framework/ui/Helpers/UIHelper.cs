namespace Norvex;

/// <summary>Small operations on UI hierarchies.</summary>
public static class UIHelper
{
    private static readonly Color s_Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Moves an object under another parent, keeping its layout and the way it is turned.</summary>
    public static void AttachUI(SceneObject? go, Transform parent)
    {
        if (go == null)
        {
            return;
        }

        // The layout values are local, so they stay as they are; only the turn needs carrying over.
        var angles = go.Transform.EulerAngles;
        go.Transform.SetParent(parent);
        go.Transform.EulerAngles = angles;
    }

    /// <summary>Gives every image and text of the hierarchy the colour.</summary>
    public static void SetUINodeColor(SceneObject? uiObj, Color color)
    {
        foreach (var graphic in uiObj?.GetAllInChildren<Graphic>(includeInactive: true) ?? [])
        {
            if (graphic is Image or Text)
            {
                graphic.Color = color;
            }
        }
    }

    public static void SetUINodeGrey(SceneObject? uiObj) => SetUINodeColor(uiObj, s_Grey);

    public static void SetUINodeNormal(SceneObject? uiObj) => SetUINodeColor(uiObj, Color.White);

    /// <summary>Whether a finger is down on something of the UI that takes input.</summary>
    public static bool IsPointOverUIMobile() => Input.IsPointerDown && Pointer.IsOverUI(Input.PointerPosition);

    /// <inheritdoc cref="IsPointOverUIMobile"/>
    public static bool IsPointOverUI() => IsPointOverUIMobile();
}
