namespace Norvex;

/// <summary>One GIF or video of a promoted app, with the link that it leads to.</summary>
public sealed record CrossPromoteUnit(string appUrl, string fileName, int resType)
{
    /// <summary>The type of a downloaded video. Any other downloaded file is a GIF.</summary>
    public const int DOWNLOADED_VIDEO = 1;

    /// <summary>The type of a video in the app package. Any other packaged file is a GIF.</summary>
    public const int PACKAGED_VIDEO = 2;
}
