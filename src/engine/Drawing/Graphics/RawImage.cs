namespace Norvex.Engine;

/// <summary>Shows a whole texture or an area of it, or a plain rectangle when it has none.</summary>
public class RawImage : Graphic
{
    private static readonly Rect s_Whole = new(0f, 0f, 1f, 1f);

    [Authored(Optional = true)]
    public Texture? Texture
    {
        get;
        set
        {
            if (Reshape(ref field, value))
            {
                NotifyPreferredSizeChanged();
            }
        }
    }

    /// <summary>The area that is shown, as shares of the texture.</summary>
    [Authored]
    public Rect UvRect { get; set => Reshape(ref field, value); } = s_Whole;

    public override Texture MainTexture => Texture ?? Texture.White;

    public override float PreferredWidth => Texture?.Width * UvRect.Width ?? 0f;

    public override float PreferredHeight => Texture?.Height * UvRect.Height ?? 0f;

    private protected override bool CanDrawPlainly => UvRect == s_Whole;

    /// <summary>Gives the node one unit for each pixel shown.</summary>
    public void SetNativeSize()
    {
        if (Texture is not null)
        {
            Resize(new Vector2(PreferredWidth, PreferredHeight));
        }
    }

    protected override void FillMesh(Mesh mesh) => mesh.AddRect(Transform.Rect, UvRect, Color);

    private protected override void DrawPlainly(Painter painter)
    {
        if (Texture is null)
        {
            painter.FillRect(Transform.Rect, Color);
        }
        else
        {
            painter.DrawWhole(Texture, Transform.Rect, Color);
        }
    }
}
