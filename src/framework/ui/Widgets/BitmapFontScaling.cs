namespace Norvex;

/// <summary>Honours the font size of a text whose font has one size only, by scaling the node.</summary>
public class BitmapFontScaling : Behaviour
{
    [Authored] public int textSize;
    [Authored] public float bitmapFontOriginScale;
    [Authored] public Text? targetText;

    protected override void OnFrame()
    {
        targetText ??= Get<Text>();
        if (targetText is not { Font.FixedLineHeight: > 0f } || (int)targetText.FontSize == textSize)
        {
            return;
        }

        textSize = (int)targetText.FontSize;
        bitmapFontOriginScale = targetText.Font.FixedLineHeight;
        Transform.LocalScale = new Vector3(textSize > 0 ? textSize / bitmapFontOriginScale : 1f);
    }
}
