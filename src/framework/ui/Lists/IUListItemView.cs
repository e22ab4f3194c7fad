namespace Norvex;

/// <summary>Sits on a cell template and tells the list how large each item is.</summary>
public class IUListItemView : Behaviour
{
    public Transform rectTransform => Transform;

    /// <summary>Asked of a copy that is never shown. Lists of equal items ask for index -1.</summary>
    public virtual Vector2 GetItemSize(int index) => rectTransform.Size;
}

/// <summary>The item view of cells that are all as large as their template.</summary>
public class UListItemView : IUListItemView;
