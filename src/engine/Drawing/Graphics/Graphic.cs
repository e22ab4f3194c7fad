namespace Norvex.Engine;

/// <summary>Something drawn in a rectangle of a canvas, and hit by that rectangle.</summary>
public abstract class Graphic : Drawable
{
    private Color m_Color = Color.White;
    private List<MeshEffect>? m_Effects;
    private Mesh? m_Mesh;
    private BakedMesh? m_Baked;
    private Rect m_BuiltFor;
    private bool m_IsBuilt;

    [Authored]
    public Color Color
    {
        get => m_Color;
        set
        {
            // Fading is the common change, and needs no rebuilding unless the alpha lives in a mesh.
            m_IsBuilt &= value == m_Color || !UsesMesh;
            m_Color = value;
        }
    }

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>A second colour multiplied in, with which controls show their state.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    [Authored]
    public bool RaycastTarget { get; set; } = true;

    public Canvas? Canvas => Canvas.Of(Transform);

    /// <summary>The texture that the mesh is drawn with.</summary>
    public virtual Texture MainTexture => Texture.White;

    public virtual float PreferredWidth => 0f;

    public virtual float PreferredHeight => 0f;

    /// <summary>Whether this is drawn, with its middle on the screen and inside its masks.</summary>
    public bool IsShowing => Stage.System<StageRenderer>().IsShowing(this);

    /// <summary>How often the shape was worked out anew.</summary>
    internal int BuildCount { get; private set; }

    /// <summary>Whether there is a cheaper way to draw this than by triangles.</summary>
    private protected virtual bool CanDrawPlainly => false;

    private protected bool UsesMesh => m_Effects is { Count: > 0 } || !CanDrawPlainly;

    /// <summary>Has the shape worked out anew before it is next drawn.</summary>
    public void MarkMeshDirty() => m_IsBuilt = false;

    /// <summary>Builds the triangles and lets the effects change them. The mesh is reused by the next build.</summary>
    public Mesh BuildMesh()
    {
        m_Mesh ??= new Mesh();
        m_Mesh.Clear();
        BuildShape();
        FillMesh(m_Mesh);
        for (int i = 0; i < m_Effects?.Count; i++)
        {
            m_Effects[i].ModifyMesh(m_Mesh);
        }

        return m_Mesh;
    }

    internal void AddEffect(MeshEffect effect)
    {
        (m_Effects ??= []).Add(effect);
        MarkMeshDirty();
    }

    internal void RemoveEffect(MeshEffect effect)
    {
        m_Effects?.Remove(effect);
        MarkMeshDirty();
    }

    internal sealed override void Draw(Painter painter)
    {
        if (Color.A * Tint.A <= 0f || !PrepareToDraw(painter))
        {
            return;
        }

        BuildIfChanged();
        painter.Tint *= Tint;
        if (!UsesMesh)
        {
            DrawPlainly(painter);
        }
        else if (m_Baked is not null)
        {
            painter.DrawMesh(m_Baked, MainTexture, Color.White);
        }
    }

    /// <summary>Adds this graphic's triangles, in the node's coordinates, to an empty mesh.</summary>
    protected virtual void FillMesh(Mesh mesh) => mesh.AddRect(Transform.Rect, new Rect(0f, 0f, 1f, 1f), Color);

    /// <summary>Stores a value that the shape depends on, and tells whether it was a change.</summary>
    protected bool Reshape<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
        {
            return false;
        }

        member = value;
        MarkMeshDirty();
        return true;
    }

    /// <summary>Has whatever layout depends on this graphic's preferred size done again.</summary>
    protected void NotifyPreferredSizeChanged()
    {
        if (IsActiveAndEnabled)
        {
            Layouts.MarkDirty(Transform);
        }
    }

    /// <summary>Gives the node a size, whatever its anchors were.</summary>
    protected void Resize(Vector2 size)
    {
        Transform.AnchorMax = Transform.AnchorMin;
        Transform.SizeDelta = size;
    }

    protected override void OnDestroy() => m_Baked?.Dispose();

    /// <summary>Builds what drawing needs, unless it was built for the node as it is.</summary>
    private protected void BuildIfChanged()
    {
        if (!m_IsBuilt || m_BuiltFor != Transform.Rect)
        {
            Rebuild();
        }
    }

    /// <summary>Runs before each drawing; false leaves the graphic out.</summary>
    private protected virtual bool PrepareToDraw(Painter painter) => true;

    /// <summary>Works out what both ways of drawing need.</summary>
    private protected virtual void BuildShape()
    {
    }

    private protected virtual void DrawPlainly(Painter painter)
    {
    }

    private void Rebuild()
    {
        m_IsBuilt = true;
        m_BuiltFor = Transform.Rect;
        BuildCount++;
        if (UsesMesh)
        {
            (m_Baked ??= new BakedMesh()).Bake(BuildMesh(), MainTexture);
        }
        else
        {
            BuildShape();
        }
    }
}
