namespace Norvex;

/// <summary>Shows a user's profile picture, at the usual size unless both sides are given.</summary>
public sealed partial class FBPhotoView : NetImageView
{
    [Authored] private int m_PhotoWidth = -1;
    [Authored] private int m_PhotoHeight = -1;

    private UserInfoBase? m_UserBase;

    /// <summary>Whose picture is shown; null shows none.</summary>
    public UserInfoBase? userBase
    {
        get => m_UserBase;
        set
        {
            m_UserBase = value;
            prefixKey = FBPhotoRes.PREFIX_KEY;
            imageUrl = value is null || m_PhotoWidth < 0 || m_PhotoHeight < 0
                ? value?.userID
                : FBPhotoRes.CreatePhotoURL(value.userID, m_PhotoWidth, m_PhotoHeight);
        }
    }
}
