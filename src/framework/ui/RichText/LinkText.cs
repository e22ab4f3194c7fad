namespace Norvex;

/// <summary>Underlines the text on its node and makes it answer taps. The underlines are the node's only children.</summary>
public sealed class LinkText : Behaviour, IPressListener, IClickListener
{
    private const float PressedAlpha = 0.7f;

    private readonly List<(Image Image, Color Color)> _lines = [];
    private Text? _text;
    private int _curCharacterCount;
    private bool _isInitUnderline;
    private Action? _clickEvent;

    /// <summary>Called when the text is tapped.</summary>
    public Action? ClickEvent { get => _clickEvent; set => _clickEvent = value; }

    /// <summary>The point of a box that a text of that alignment leans on.</summary>
    public static Vector2 GetTextAnchorPivot(TextAlignment anchor) =>
        Enum.IsDefined(anchor) ? new Vector2((int)anchor % 3 / 2f, 1f - (int)anchor / 3 / 2f) : Vector2.Zero;

    /// <summary>One underline for each line of the text as it lies now.</summary>
    public List<UnderlineProperty> GetUnderlinePropertys()
    {
        if (_text is not { Layout: { Characters.Count: > 0 } layout } text)
        {
            return [];
        }

        return layout.Lines.Select(line => new UnderlineProperty
        {
            color = text.Color,
            position = new Vector3(line.X, line.Top - line.Height, 0f),
            width = GetWidth(line.Start, layout.Characters),
            height = Math.Max((int)text.FontSize / 10, 1),
            privot = GetTextAnchorPivot(text.Alignment),
        }).ToList();
    }

    /// <summary>The width of the line that starts at that character.</summary>
    public float GetWidth(int start, IReadOnlyList<TextCharacter> characters) =>
        _text is not null && start < characters.Count ? _text.Layout.Lines[characters[start].Line].Width : 0f;

    /// <summary>Replaces the node's children with these underlines. One of no width is left out.</summary>
    public void CreateUnderLines(IReadOnlyList<UnderlineProperty> list)
    {
        foreach (Transform child in Transform.Children.ToArray())
        {
            child.SceneObject.DestroyNow();
        }

        _lines.Clear();
        for (int k = 0; k < list.Count; k++)
        {
            UnderlineProperty line = list[k];
            if (line.width <= 0f)
            {
                continue;
            }

            Image image = new SceneObject($"underline{k}", Transform).Add<Image>();
            image.Color = line.color;
            image.RaycastTarget = false;
            image.Transform.Pivot = line.privot;
            image.Transform.Size = new Vector2(line.width, line.height);
            image.Transform.LocalPosition = line.position + Vector3.UnitX * line.width * line.privot.X;
            _lines.Add((image, line.color));
        }
    }

    public void OnPointerDown(PointerEvent pointer) => Dim(PressedAlpha);

    public void OnPointerUp(PointerEvent pointer) => Dim(1f);

    public void OnPointerClick(PointerEvent pointer) => _clickEvent?.Invoke();

    protected override void OnFirstFrame()
    {
        _text = Get<Text>();
        _text?.RaycastTarget = true;
    }

    protected override void OnFrame()
    {
        if (_text is null || (_isInitUnderline && _text.Layout.Characters.Count == _curCharacterCount))
        {
            return;
        }

        _isInitUnderline = true;
        _curCharacterCount = _text.Layout.Characters.Count;
        CreateUnderLines(GetUnderlinePropertys());
    }

    private void Dim(float share)
    {
        foreach ((Image image, Color color) in _lines)
        {
            image.Alpha = color.A * share;
        }
    }
}
