namespace Norvex;

/// <summary>The way in which a book's page turns.</summary>
public enum FlipMode
{
    RightToLeft,

    /// <summary>Nothing moves in this mode.</summary>
    LeftToRight,
}
