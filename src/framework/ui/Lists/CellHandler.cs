namespace Norvex;

/// <summary>One cell object of a list, and the data index that it shows.</summary>
public sealed class CellHandler(SceneObject cell)
{
    /// <summary>The data index of a cell that shows nothing.</summary>
    public const int FREE = -1;

    public SceneObject handlerObjcet { get; } = cell;

    public Transform root => handlerObjcet.Transform;

    public int dataIndex { get; set; } = FREE;

    /// <summary>Centres the cell on a point measured from the middle of the content.</summary>
    public void UpdatePosition(Vector2 position)
    {
        Vector2 size = root.Size;
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0.5f);
        root.Size = size;
        root.AnchoredPosition = position;
        root.LocalScale = Vector3.One;
    }

    public void UpdateActivityState() => ChangeSceneObjectState(dataIndex >= 0);

    private void ChangeSceneObjectState(bool active) => handlerObjcet.SetActive(active);
}
