/*
 * Lets a curve drive one number of a node, read and written through a private property that picks
 * it by channel. Animator calls RememberRest on entering a state, Apply with the clip's time, and
 * RestoreRest on leaving. Remembering must come before the first Apply, or the rest value would
 * already be an animated one.
 */
namespace Norvex.Engine;

/// <summary>What a track changes of its node.</summary>
public enum AnimationChannel
{
    Scale,
    ScaleX,
    ScaleY,
    Angle,

    /// <summary>This and the next are the node's local position.</summary>
    X,
    Y,

    /// <summary>The opacity of the node's <see cref="SpriteRenderer"/>.</summary>
    Alpha,
}

/// <summary>One curve applied to one channel of one node.</summary>
public sealed class AnimationTrack
{
    private float m_Rest;

    [Authored] public Transform Target { get; set; } = null!;

    [Authored] public AnimationChannel Channel { get; set; }

    [Authored] public Curve Keys { get; set; } = Curve.Parse("0:0");

    private float Value
    {
        get => Channel switch
        {
            AnimationChannel.Scale or AnimationChannel.ScaleX => Target.LocalScale.X,
            AnimationChannel.ScaleY => Target.LocalScale.Y,
            AnimationChannel.Angle => Target.LocalAngle,
            AnimationChannel.X => Target.LocalPosition.X,
            AnimationChannel.Y => Target.LocalPosition.Y,
            _ => Target.Get<SpriteRenderer>()?.Color.A ?? 1f,
        };
        set
        {
            switch (Channel)
            {
                case AnimationChannel.Scale: Target.LocalScale = new Vector3(value, value, 1f); break;
                case AnimationChannel.ScaleX: Target.LocalScale = Target.LocalScale with { X = value }; break;
                case AnimationChannel.ScaleY: Target.LocalScale = Target.LocalScale with { Y = value }; break;
                case AnimationChannel.Angle: Target.LocalAngle = value; break;
                case AnimationChannel.X: Target.LocalPosition = Target.LocalPosition with { X = value }; break;
                case AnimationChannel.Y: Target.LocalPosition = Target.LocalPosition with { Y = value }; break;
                // Without a SpriteRenderer an Alpha track matches no case and changes nothing,
                // while the getter answers 1.
                case AnimationChannel.Alpha when Target.Get<SpriteRenderer>() is { } renderer:
                    renderer.Color = renderer.Color.WithAlpha(value);
                    break;
            }
        }
    }

    internal void RememberRest() => m_Rest = Value;

    internal void RestoreRest() => Value = m_Rest;

    /// <summary>
    /// The curve's value replaces the channel's instead of adding to the rest value: a 0 on X puts
    /// the node at local 0. The time may lie past this curve's end, since the clip lasts as long as
    /// its longest track.
    /// </summary>
    internal void Apply(float time) => Value = Keys.At(time);
}
