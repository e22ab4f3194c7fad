namespace Norvex.Engine;

/// <summary>Takes pictures of the screen, with or without a window.</summary>
public static class ScreenCapture
{
    /// <summary>The whole screen as it stands, at that many pixels to a screen unit.</summary>
    public static Texture Take(float scale = 1f)
    {
        var picture = new RenderTexture((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        picture.Redraw((canvas, area) => StageRenderer.DrawScreen(Runtime.Current, canvas, area));
        return picture;
    }

    /// <summary>
    /// The screen drawn the plain way, each patch a call of its own and tints as colour filters: what batched drawing
    /// must look like.
    /// </summary>
    public static Texture TakeUnbatched(float scale = 1f)
    {
        Painter.Batches = false;
        try
        {
            return Take(scale);
        }
        finally
        {
            Painter.Batches = true;
        }
    }

    /// <summary>One area of the screen.</summary>
    public static Texture Take(Rect screenArea)
    {
        using Texture whole = Take();
        return whole.Crop(screenArea);
    }
}
