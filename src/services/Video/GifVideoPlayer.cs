namespace Plumbrix.Services;

/// <summary>Stands in for a video player: an animated GIF serves as the video, so there is never a sound to mute.</summary>
public sealed class GifVideoPlayer : GifPlayer, IVideoPlayer
{
    public bool Muted { get; set; }
}
