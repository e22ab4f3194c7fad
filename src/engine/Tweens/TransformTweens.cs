/*
 * Builds tweens that read and write a transform's properties through a getter and a setter. The
 * node is also passed as the target, which decides the stage whose TweenSystem runs the tween and
 * lets KillTweens find it later. The getter is first called when the delay is over, so a tween
 * starts from wherever the node stands then, not where it stood when the tween was made.
 */
namespace Norvex.Engine;

/// <summary>Tweens of a node's placement. Each has the transform as its target.</summary>
public static class TransformTweens
{
    extension(Transform node)
    {
        /// <summary>Moves to a world position.</summary>
        public Tween TweenMove(Vector3 end, float seconds) =>
            Tween.To(() => node.Position, value => node.Position = value, end, seconds, node);

        public Tween TweenLocalMove(Vector3 end, float seconds) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, end, seconds, node);

        // The setter reads the position afresh at each step and replaces X alone, so a tween of Y
        // can run at the same time.
        public Tween TweenLocalMoveX(float end, float seconds) =>
            Tween.To(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, end, seconds, node);

        public Tween TweenLocalMoveY(float end, float seconds) =>
            Tween.To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, end, seconds, node);

        // The end is the position found at the start plus the change: from X 1, a change of 2 ends
        // at 3.
        public Tween TweenLocalMoveBy(Vector3 change, float seconds) =>
            Tween.By(() => node.LocalPosition, value => node.LocalPosition = value, change, seconds, node);

        public Tween TweenAnchoredPosition(Vector2 end, float seconds) =>
            Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, end, seconds, node);

        public Tween TweenSize(Vector2 end, float seconds) =>
            Tween.To(() => node.Size, value => node.Size = value, end, seconds, node);

        public Tween TweenScale(Vector3 end, float seconds) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, end, seconds, node);

        public Tween TweenScale(float end, float seconds) => node.TweenScale(new Vector3(end), seconds);

        public Tween TweenScaleX(float end, float seconds) =>
            Tween.To(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }, end, seconds, node);

        public Tween TweenScaleY(float end, float seconds) =>
            Tween.To(() => node.LocalScale.Y, y => node.LocalScale = node.LocalScale with { Y = y }, end, seconds, node);

        /// <summary>Turns to those local angles as they are written, so from 0 to 720 is two whole turns.</summary>
        public Tween TweenLocalRotate(Vector3 end, float seconds) =>
            Tween.To(() => node.LocalEulerAngles, value => node.LocalEulerAngles = value, end, seconds, node);

        // The change is added to the angles as read, without wrapping: 350 changed by 20 heads for
        // 370, not 10.
        public Tween TweenLocalRotateBy(Vector3 change, float seconds) =>
            Tween.By(() => node.LocalEulerAngles, value => node.LocalEulerAngles = value, change, seconds, node);

        /// <inheritdoc cref="Tween.Kill(object, bool)"/>
        public void KillTweens(bool complete = false) => Tween.Kill(node, complete);
    }
}
