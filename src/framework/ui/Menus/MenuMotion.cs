namespace Norvex;

/// <summary>The moves that menus share. Each starts from where the last one had got to.</summary>
internal static class MenuMotion
{
    public static readonly Vector3 ArrowPopped = new(0, 0, 180);

    /// <summary>Moves a node at a steady speed and returns the seconds that this takes.</summary>
    public static float Slide(Transform node, Vector3 to, float speed, bool hideAtEnd = false)
    {
        var seconds = speed > 0 ? Vector3.Distance(node.LocalPosition, to) / speed : 0;
        node.KillTweens();
        var move = node.TweenLocalMove(to, seconds);
        if (hideAtEnd)
        {
            move.OnComplete(() => node.SceneObject.SetActive(false));
        }

        return seconds;
    }

    public static void Turn(Image? arrow, Vector3 angles, float seconds)
    {
        arrow?.Transform.KillTweens();
        arrow?.Transform.TweenLocalRotate(angles, seconds);
    }
}
