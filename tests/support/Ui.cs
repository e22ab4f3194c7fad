namespace Plumbrix.Tests;

/// <summary>Puts small pieces of UI together without templates.</summary>
internal static class Ui
{
    public static Vector2 Middle => Screen.Size / 2f;

    /// <summary>A root canvas of the current stage that takes input.</summary>
    public static Transform Canvas()
    {
        var root = new SceneObject("Canvas");
        root.Add<Canvas>();
        root.Add<Raycaster>();
        return root.Transform;
    }

    /// <summary>A node that can be hit, measured from its parent's middle.</summary>
    public static SceneObject Box(Transform parent, float width, float height, float x = 0f, float y = 0f)
    {
        var node = new SceneObject("Box", parent);
        (node.Transform.Size, node.Transform.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
        node.Add<Image>();
        return node;
    }

    public static Text Label(Transform parent, float width, float height, string value = "")
    {
        Text label = new SceneObject("Label", parent).Add<Text>();
        (label.Transform.Size, label.Value) = (new Vector2(width, height), value);
        return label;
    }

    /// <summary>Adds a behaviour whose fields are set before it is created, as a template's are.</summary>
    public static T Author<T>(this SceneObject node, params (string Member, object? Value)[] fields)
        where T : Behaviour
    {
        node.SetActive(false);
        T behaviour = node.Add<T>();
        foreach (var (member, value) in fields)
        {
            AuthoredMembers.Find(typeof(T), member)!.SetValue(behaviour, value);
        }

        node.SetActive(true);
        return behaviour;
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");
}
