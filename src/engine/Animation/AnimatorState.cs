namespace Norvex.Engine;

/// <summary>A state of an <see cref="Animator"/> and its clip. With no tracks it shows the rest pose.</summary>
public sealed class AnimatorState
{
    [Authored] public string Name { get; set; } = "";

    /// <summary>The value of the animator's parameter that leads here.</summary>
    [Authored] public int When { get; set; }

    [Authored] public bool Loop { get; set; }

    [Authored] public List<AnimationTrack> Tracks { get; set; } = [];

    /// <summary>The clip's seconds at speed 1.</summary>
    public float Length => Tracks.Count == 0 ? 0f : Tracks.Max(track => track.Keys.Length);
}
