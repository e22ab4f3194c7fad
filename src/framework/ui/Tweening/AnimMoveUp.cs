namespace Norvex;

/// <summary>Lets its node drift up to a random height, over and over.</summary>
public class AnimMoveUp : Behaviour
{
    /// <summary>Wanders from one random height to the next, without starting over.</summary>
    public void PlayAnim() => Rise().OnComplete(PlayAnim);

    protected override void OnFirstFrame() => Rise().SetLoops(-1);

    private Tween Rise() => Transform
        .TweenLocalMoveY(RandomHelper.Range(160, 300), RandomHelper.Range(3.5f, 5f))
        .SetDelay(RandomHelper.Range(0.6f, 1.2f));
}
