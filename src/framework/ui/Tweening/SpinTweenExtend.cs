namespace Norvex;

/// <summary>The turning of a wait spinner.</summary>
public static class SpinTweenExtend
{
    /// <summary>Turns the node clockwise at an even pace until its tweens are killed.</summary>
    public static Tween Spin(this Transform node, float secondsATurn = 5f) =>
        node.TweenLocalRotateBy(new Vector3(0, 0, -360), secondsATurn).SetEase(Ease.Linear).SetLoops(-1);
}
