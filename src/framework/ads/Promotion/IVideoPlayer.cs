namespace Norvex;

/// <summary>A behaviour that plays a video file on its node.</summary>
public interface IVideoPlayer
{
    bool Muted { get; set; }

    /// <summary>Goes to the start of a file on disk or in the package; false when it cannot be played.</summary>
    bool Open(string path);

    void Play();
}
