/*
 * Looks the elements up anew at each call and passes the call to all matches, so elements that
 * share a name and category move together, and a name without a match does nothing.
 */
namespace Norvex.Engine;

/// <summary>Shows and hides the active animated elements of the current stage by name.</summary>
public static class AnimatedElements
{
    public const string DefaultCategory = "Uncategorized";

    public static void Show(string name, string category = DefaultCategory) =>
        Find(name, category).ForEach(element => element.Show());

    public static void Hide(string name, string category = DefaultCategory, bool instant = false) =>
        Find(name, category).ForEach(element => element.Hide(instant));

    /// <summary>
    /// The list is complete before the first element is called, so handlers that alter the tree
    /// cannot disturb the search.
    /// </summary>
    private static List<AnimatedElement> Find(string name, string category) =>
    [
        .. Stage.Current.Roots
            .Where(root => root.SceneObject.ActiveSelf)
            .SelectMany(root => root.SceneObject.GetAllInChildren<AnimatedElement>())
            .Where(element => element.ElementName == name && element.Category == category),
    ];
}
