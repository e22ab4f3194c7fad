namespace Norvex.Engine;

/// <summary>
/// A behaviour that hears, after each step, what its node's solid colliders touch. A contact with a body that
/// was disabled ends without a word.
/// </summary>
public interface IContactListener
{
    void OnContactBegin(Collider other);

    /// <summary>At every later step, also while both bodies sleep.</summary>
    void OnContactStay(Collider other);

    void OnContactEnd(Collider other);
}

/// <summary>A behaviour that hears of overlaps in which either collider is a trigger.</summary>
public interface IOverlapListener
{
    void OnOverlapBegin(Collider other);

    void OnOverlapEnd(Collider other);
}
