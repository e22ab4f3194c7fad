/*
 * Drives a panel's appearance through animated elements that are addressed by name and category.
 * Initialisation subscribes four hooks to the root element and makes the elements start hidden;
 * opening then plays the show animation under the panel's own name. The hooks log each stage and
 * run a one-time listener. Other named elements inside the panel can be shown or hidden
 * separately, each name with its own completion callback.
 */
namespace Norvex;

/// <summary>A screen that comes and goes through the animated element on its root.</summary>
public class AbstractAnimPanel : AbstractPanel
{
    private const string Category = "Uncategorized";

    /// <summary>
    /// The latest callback for each element name, kept so that the next call can unsubscribe it.
    /// </summary>
    private readonly Dictionary<string, Action> m_ShowSubElementCalls = [];
    private readonly Dictionary<string, Action> m_HideSubElementCalls = [];

    // Each runs once, at the next event of its kind.
    protected Action? m_OnShowBeginListener;
    protected Action? m_OnHideBeginListener;
    protected Action? m_OnShowCompletedListener;
    protected Action? m_OnHideCompletedListener;

    /// <summary>The element that stands for the whole panel; without one, the four hooks never run.</summary>
    protected AnimatedElement? rootElement => SceneObject.Get<AnimatedElement>();

    /// <summary>Plays the hide animation; <see cref="OnPanelHideComplete"/> runs at its end.</summary>
    public void HideSelfWithAnim() => AnimatedElements.Hide(uiName, Category);

    /// <summary>Shows the hidden elements of that name inside the panel.</summary>
    public void ShowSubElements(string elementName, Action? callOnComplete = null)
    {
        // With nothing hidden under that name, the method ends here and the callback is neither
        // stored nor run.
        var elements = FindSubElements(elementName, visible: false);
        if (elements.Count == 0)
        {
            return;
        }

        var previous = Replace(m_ShowSubElementCalls, elementName, callOnComplete);
        foreach (var element in elements)
        {
            // The callback goes on each matching element, so three matches mean one call for each
            // of the three finishes. It is not removed after running; the next show of that name
            // takes it off the elements it matches. Subtracting null changes nothing.
            element.ShowFinished -= previous;
            element.ShowFinished += callOnComplete;
        }

        AnimatedElements.Show(elementName, Category);
    }

    /// <summary>Hides the visible elements of that name inside the panel.</summary>
    public void HideSubElements(string elementName, Action? callOnComplete = null)
    {
        var elements = FindSubElements(elementName, visible: true);
        if (elements.Count == 0)
        {
            return;
        }

        // Show and hide callbacks live in separate maps, so replacing one leaves the other in
        // place.
        var previous = Replace(m_HideSubElementCalls, elementName, callOnComplete);
        foreach (var element in elements)
        {
            element.HideFinished -= previous;
            element.HideFinished += callOnComplete;
        }

        AnimatedElements.Hide(elementName, Category);
    }

    /// <summary>
    /// An override must call this base method, or the root hooks are not subscribed and the
    /// elements are not prepared.
    /// </summary>
    protected override void OnUIInit()
    {
        AnimElementIntegration(add: true);
        foreach (var element in SceneObject.GetAllInChildren<AnimatedElement>())
        {
            // Elements must not appear by themselves: the root waits for OnOpen, and the others
            // for a call to show them.
            element.StartHidden = true;
            element.AnimateAtStart = false;
            element.Init();
        }
    }

    protected override void OnOpen() => AnimatedElements.Show(uiName, Category);

    protected override void BeforDestroy()
    {
        base.BeforDestroy();
        AnimElementIntegration(add: false);
        m_ShowSubElementCalls.Clear();
        m_HideSubElementCalls.Clear();
    }

    /// <summary>
    /// An override that skips the base call also skips the log line and the one-time listener; the
    /// same goes for the three hooks below.
    /// </summary>
    protected virtual void OnPanelShowBegin() => Announce(" show in", ref m_OnShowBeginListener);

    protected virtual void OnPanelShowComplete() => Announce(" end in", ref m_OnShowCompletedListener);

    protected virtual void OnPanelHideBegin() => Announce(" show out", ref m_OnHideBeginListener);

    protected virtual void OnPanelHideComplete() => Announce(" end out", ref m_OnHideCompletedListener);

    private static Action? Replace(Dictionary<string, Action> calls, string elementName, Action? call)
    {
        // Takes out the old callback and hands it back for unsubscribing. A null call therefore
        // just clears the entry.
        calls.Remove(elementName, out var previous);
        if (call != null)
        {
            calls[elementName] = call;
        }

        return previous;
    }

    private void Announce(string what, ref Action? listener)
    {
        Log.i(uiName + what);
        var once = listener;
        // Cleared before the call, so a listener that sets the same field again for the next event
        // does not have its new value wiped.
        listener = null;
        once?.Invoke();
    }

    /// <summary>
    /// The panel's own name gives an empty list and the root is left out, so these calls cannot
    /// animate the panel as a whole. Filtering by visibility skips elements already in the wanted
    /// state.
    /// </summary>
    private List<AnimatedElement> FindSubElements(string elementName, bool visible) =>
        elementName == uiName
            ? []
            : [.. SceneObject.GetAllInChildren<AnimatedElement>().Where(element =>
                element != rootElement && element.ElementName == elementName && element.IsVisible == visible)];

    private void AnimElementIntegration(bool add)
    {
        if (rootElement is not { } element)
        {
            return;
        }

        // The two branches must mirror each other: a hook added in one needs its removal in the
        // other.
        if (add)
        {
            element.ShowStarted += OnPanelShowBegin;
            element.ShowFinished += OnPanelShowComplete;
            element.HideStarted += OnPanelHideBegin;
            element.HideFinished += OnPanelHideComplete;
        }
        else
        {
            element.ShowStarted -= OnPanelShowBegin;
            element.ShowFinished -= OnPanelShowComplete;
            element.HideStarted -= OnPanelHideBegin;
            element.HideFinished -= OnPanelHideComplete;
        }
    }
}
