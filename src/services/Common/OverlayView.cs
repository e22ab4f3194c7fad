namespace Plumbrix.Services;

/// <summary>
/// Something that a stand-in draws over the game, on a canvas of its own. A modal one dims the game, suspends it and
/// takes all input; any other takes only the presses that land on it.
/// </summary>
public sealed class OverlayView : Behaviour
{
    private static readonly Color s_Dim = Color.Parse("#0D0824CC");

    private IDisposable? m_Suspension;

    /// <summary>The back key was pressed while this was the topmost modal view. It is swallowed either way.</summary>
    public event Action? BackPressed;

    private bool IsTopmost =>
        Stage.Roots.LastOrDefault(root => root.Get<OverlayView>()?.m_Suspension is not null) == Transform;

    /// <summary>Opens an empty view that fills the screen, to be filled under its transform.</summary>
    public static OverlayView Open(string name, bool modal)
    {
        Stage overlay = Runtime.Current.Overlay;
        using StageScope scope = overlay.Enter();
        var root = new SceneObject(name);
        root.Add<Canvas>().SortingOrder = modal ? 1 : 0;
        root.Add<Raycaster>();
        var view = root.Add<OverlayView>();
        if (modal)
        {
            view.m_Suspension = overlay.Runtime.Suspend();
            var dim = new SceneObject("Dim", root.Transform);
            dim.Transform.Stretch();
            dim.Add<Image>().Color = s_Dim;
        }

        return view;
    }

    /// <summary>Opens a view that shows one of the built-in templates under "Overlay/".</summary>
    public static OverlayView Show(string template, bool modal)
    {
        ObjectTemplate content = BuiltInResources.Load<ObjectTemplate>("Overlay/" + template)
            ?? throw new ContentException($"The app package has no Overlay/{template}.");
        OverlayView view = Open(template, modal);
        using StageScope scope = view.Stage.Enter();
        content.Instantiate(view.Transform);
        return view;
    }

    /// <summary>The behaviour of that class on the first node of that name, inactive nodes included.</summary>
    public T Find<T>(string node)
        where T : class =>
        Transform.SelfAndDescendants().Where(part => part.Name == node).Select(part => part.Get<T>()).OfType<T>()
            .FirstOrDefault() ?? throw new InvalidOperationException($"{Transform.Name} has no {typeof(T).Name} {node}.");

    /// <summary>Makes the button of that name, and perhaps the back key, close the view and then call back.</summary>
    public void CloseOn(string button, Action? closed = null, bool orBackKey = false)
    {
        Action close = Close + closed;
        Find<Button>(button).Clicked += close;
        if (orBackKey)
        {
            BackPressed += close;
        }
    }

    /// <summary>Takes the view away. The game goes on from the next frame.</summary>
    public void Close()
    {
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    protected override void OnFrame()
    {
        if (Input.KeyWentDown(Key.Escape) && IsTopmost)
        {
            BackPressed?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        m_Suspension?.Dispose();
        m_Suspension = null;
    }
}
