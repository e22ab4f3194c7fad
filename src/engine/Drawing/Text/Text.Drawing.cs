namespace Norvex.Engine;

public partial class Text
{
    // How far a picture may be enlarged while it is being scaled, before it is painted anew.
    private const float MaxBlur = 1.3f;

    private readonly TextPicture _picture = new();
    private bool _isPainted;
    private Color _paintedColor;
    private float _lastScale;

    [Authored]
    public Color OutlineColor { get; set => Repaint(ref field, value); }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    [Authored]
    public float OutlineWidth { get; set => Repaint(ref field, value); } = 3f;

    [Authored]
    public Color ShadowColor { get; set => Repaint(ref field, value); }

    [Authored]
    public Vector2 ShadowOffset { get; set => Repaint(ref field, value); } = new(0f, -3f);

    /// <summary>How many characters are drawn, tags not counted; negative for all. The layout stays as it is.</summary>
    public int VisibleCharacters { get; set => Repaint(ref field, value); } = -1;

    public override Texture MainTexture => _picture.Texture ?? Texture.White;

    private protected override bool CanDrawPlainly => true;

    internal int CountShown(int total) => VisibleCharacters < 0 ? total : Math.Min(VisibleCharacters, total);

    /// <summary>Adds a quad for each character that has ink; together they tile the text's picture.</summary>
    protected override void FillMesh(Mesh mesh)
    {
        TextLayout layout = Layout;
        Rect area = _picture.Texture is null ? TextPicture.Reach(this) : _picture.Area;
        float margin = OutlineColor.A > 0f ? OutlineWidth : 1f;
        int count = CountShown(_letters.Count);
        for (int i = 0; i < count; i++)
        {
            if (_letters[i].IsBlank)
            {
                continue;
            }

            TextCharacter character = layout.Characters[i];
            TextLine line = layout.Lines[character.Line];
            float left = i == line.Start || _letters[i - 1].IsBlank ? margin : 0f;
            float right = i + 1 == Math.Min(count, line.Start + line.Count) || _letters[i + 1].IsBlank ? margin : 0f;
            var cell = new Rect(character.X - left, line.Top - line.Height, character.Width + left + right, line.Height);
            var uv = new Rect((cell.Min - area.Min) / area.Size, cell.Size / area.Size);
            mesh.AddRect(cell, uv, Color.White.WithAlpha(Alpha));
        }
    }

    protected override void OnDisable()
    {
        _picture.Dispose();
        _isPainted = false;
    }

    private protected override bool PrepareToDraw(Painter painter)
    {
        if (Value.Length == 0 || painter.IsOutOfSight(TextPicture.Reach(this)))
        {
            return false;
        }

        float scale = painter.NodeScale;
        if (scale < 0.01f)
        {
            return false;
        }

        // While it grows or shrinks the old picture serves; it is painted sharp once the scale has settled.
        bool hasSettled = IsNear(scale, _lastScale);
        _lastScale = scale;
        if (!_isPainted
            || _paintedColor != Color.WithAlpha(1f)
            || scale > _picture.Scale * MaxBlur
            || (hasSettled && !IsNear(scale, _picture.Scale, 0.004f)))
        {
            _picture.Paint(this, _letters, hasSettled ? scale : MathF.Max(scale, painter.ScreenScale));
            _isPainted = true;
            _paintedColor = Color.WithAlpha(1f);
            MarkMeshDirty();
        }

        if (IsNear(scale, _picture.Scale, 0.004f))
        {
            painter.SnapToPixels();
        }

        return true;
    }

    private protected override void DrawPlainly(Painter painter)
    {
        Texture texture = MainTexture;
        var patch = new Patch(new Rect(0f, 0f, texture.Width, texture.Height), _picture.Area);
        painter.DrawPatches(texture, [patch], Color.White.WithAlpha(Alpha));
    }

    private static bool IsNear(float a, float b, float share = 1e-5f) => MathF.Abs(a - b) <= a * share;

    private void Repaint<T>(ref T member, T value) => _isPainted &= !Reshape(ref member, value);
}
