namespace Plumbrix.Dev;

// A target is "MainPanel.m_BtnRule", "WheelPanel.m_Items[2].m_Icon" or a path such as "GamingPanel/Tools/Any".
public partial class Driver
{
    /// <summary>The texts that can be seen, the overlay's first, with their tags.</summary>
    public IReadOnlyList<string> Texts =>
    [
        .. NodeFinder.ActiveNodes.SelectMany(node => node.SceneObject.Behaviours).OfType<Text>()
            .Where(text => !string.IsNullOrWhiteSpace(text.Value) && text.IsShowing)
            .Select(text => text.Value),
    ];

    /// <summary>The active node that a target names; of several, one that a tap would reach.</summary>
    public Transform Find(string target) =>
        NodeFinder.Matches(target).OrderByDescending(CanTap).FirstOrDefault()
            ?? throw new DriverException($"Nothing on the screen is {target}.");

    /// <summary>The first active behaviour of that class.</summary>
    public T Find<T>()
        where T : class =>
        NodeFinder.ActiveNodes.Select(node => node.Get<T>()).OfType<T>().FirstOrDefault()
            ?? throw new DriverException($"There is no active {typeof(T).Name}.");

    /// <summary>Whether a target is active.</summary>
    public bool Has(string target) => NodeFinder.Matches(target).Any();

    /// <summary>The middle of a node, on the screen.</summary>
    public Vector2 PointOf(Transform node)
    {
        Vector3 middle = node.ToWorld(new Vector3(node.Rect.Center, 0));
        return Canvas.Of(node)?.WorldToScreen(middle)
            ?? Camera.Main?.WorldToScreen(middle)
            ?? throw new DriverException($"No canvas or camera shows {node}.");
    }

    /// <summary>Whether a tap on the middle of the node would land on it, or on something inside it.</summary>
    public bool CanTap(Transform node)
    {
        if (!node.SceneObject.ActiveInTree || Canvas.Of(node) is null)
        {
            return false;
        }

        Vector2 point = PointOf(node);
        Graphic? hit = HitTop(Runtime.Overlay, point) ?? HitTop(Runtime.Game, point);
        return hit is not null && hit.Transform.IsWithin(node) && CanvasGroup.AllowsInteraction(node);
    }

    public bool CanTap(string target) => NodeFinder.Matches(target).Any(CanTap);

    /// <summary>Taps where the node is. Whatever covers it takes the tap, as it would a finger.</summary>
    public void Tap(Transform node)
    {
        if (!node.SceneObject.ActiveInTree || !new Rect(Vector2.Zero, Screen.Size).Contains(PointOf(node)))
        {
            throw new DriverException($"{node} is not on the screen.");
        }

        Tap(PointOf(node));
    }

    public void Tap(Behaviour part) => Tap(part.Transform);

    public void Tap(SceneObject node) => Tap(node.Transform);

    public void Tap(string target) => Tap(Find(target));

    /// <summary>Waits until the target is there, uncovered and no longer moving much, and taps it.</summary>
    public void TapWhenReady(string target)
    {
        Vector2? before = null;
        WaitUntil(
            () =>
            {
                Vector2? now = CanTap(target) ? PointOf(Find(target)) : null;
                bool isSteady = now is { } here && before is { } there && Vector2.Distance(here, there) < 1;
                before = now;
                return isSteady;
            },
            what: $"{target} to take taps");
        Tap(target);
    }

    /// <summary>Writes a PNG of the screen.</summary>
    public void Shot(string path, float scale = 1)
    {
        using Texture picture = ScreenCapture.Take(scale);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.EncodePng());
    }

    private static Graphic? HitTop(Stage stage, Vector2 point)
    {
        using StageScope scope = stage.Enter();
        return Pointer.HitTop(point);
    }
}
