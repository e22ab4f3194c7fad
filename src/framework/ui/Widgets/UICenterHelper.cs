namespace Norvex;

/// <summary>Centres things that belong together.</summary>
public static class UICenterHelper
{
    /// <summary>Centres a picture, a gap and a text on x 0. The text's pivot must be on its left edge.</summary>
    public static void CenterImageWithText(Image img, Text text, float offset)
    {
        float imageWidth = img.PreferredWidth;
        float start = -(text.PreferredWidth + imageWidth + offset) / 2f;
        img.Transform.LocalPosition = img.Transform.LocalPosition with { X = start + imageWidth / 2f };
        text.Transform.LocalPosition = text.Transform.LocalPosition with { X = start + imageWidth + offset };
    }
}
