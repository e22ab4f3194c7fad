namespace Norvex;

/// <summary>One cell object of a list, and the data index that it shows.</summary>
public sealed class CellHandler(SceneObject cell)
{
    /// <summary>The data index of a cell that shows nothing.</summary>
    public const int FREE = -1;

    private readonly SceneObject m_HandlerObject = cell;
    private int m_DataIndex = FREE;

    public SceneObject handlerObjcet => m_HandlerObject;

    public Transform root => m_HandlerObject.Transform;

    public int dataIndex { get => m_DataIndex; set => m_DataIndex = value; }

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

    private void ChangeSceneObjectState(bool active) => m_HandlerObject.SetActive(active);
}
