namespace Norvex;

/// <summary>Visits one element of a list.</summary>
public delegate void ListVisitorDelegate<in T>(T data);

/// <summary>A walk through a container that starts before its first element.</summary>
public interface Iterator<out T>
{
    bool HasNext { get; }

    /// <summary>Moves on, and gives the element it arrives at.</summary>
    T Next { get; }
}

/// <summary>A container that can be walked.</summary>
public interface Iteratable<out T>
{
    Iterator<T> Iterator();
}

/// <summary>Visits the elements of a list.</summary>
public interface IListVisitor<in T>
{
    void Visit(T data);
}

/// <summary>A list that shows its elements to a visitor, first to last.</summary>
public interface ISCList<out T>
{
    void Accept(IListVisitor<T> visitor);

    void Accept(ListVisitorDelegate<T> visitor);
}

/// <summary>An element of an <see cref="SCBinarySearchTree{T}"/>.</summary>
public interface IBinarySearchTreeElement
{
    float SortScore { get; }
}
