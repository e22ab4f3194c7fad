namespace Norvex;

/// <summary>A user of a social network.</summary>
public class UserInfoBase
{
    /// <summary>The user's score; -1 until one is known.</summary>
    public int gameSocre { get; set; } = -1;

    public int rank { get; set; }

    public string? userID { get; set; }

    public string? userName { get; set; }
}

/// <summary>Marks the scene object that stands for the user.</summary>
public sealed class UserInfo : Behaviour;
