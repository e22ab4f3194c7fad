namespace Norvex;

/// <summary>The direction in which a list scrolls.</summary>
public enum Layout
{
    Vertical = 0,
    Horizontal = 1,
}

/// <summary>Where a list's items sit across its direction.</summary>
public enum Alignment
{
    Left = 0,
    Mid = 1,
    Right = 2,
    Top = 3,
    Bottom = 4,
}
