using System.Collections;

namespace Norvex;

/// <summary>Stepwise tasks that take pictures of a camera or of part of the screen.</summary>
public static class CaptureHelper
{
    private static string? m_PersistentDataPath4Capture;

    private static string CaptureFolder => m_PersistentDataPath4Capture ??= FilePath.GetPersistentPath("Capture/");

    /// <summary>Where this frame's picture of that object goes.</summary>
    public static string GetTextureSavePath(SceneObject target) => GetTextureSavePath(target.Name + Time.FrameCount);

    /// <summary>Where the picture of that key goes.</summary>
    public static string GetTextureSavePath(string key) =>
        $"{CaptureFolder}{StableHash.Of(key + Application.Identifier)}.jpg";

    /// <summary>Renders one camera. The listener gets the picture, which it then owns, and its path if saved.</summary>
    public static IEnumerator Capture(Camera? camera, bool save, Action<Texture, string?>? listener)
    {
        if (listener is null || !camera.IsAlive())
        {
            yield break;
        }

        yield return Wait.EndOfFrame;
        var picture = new RenderTexture(Screen.Width, Screen.Height);
        camera.Target = picture;
        camera.Render();
        camera.Target = null;

        string? path = null;
        if (save)
        {
            path = GetTextureSavePath(camera.SceneObject);
            AtomicFile.Replace(path, picture.EncodeJpeg());
            Log.i("Success Save Capture to:" + path);
        }

        listener(picture, path);
    }

    /// <summary>
    /// Saves the screen from one UI object, at the bottom left, to another, at the top right. For a share, whatever a
    /// <see cref="ShareHideComponment"/> marks is left out.
    /// </summary>
    public static IEnumerator CaptureAsUITransform(
        Transform from, Transform to, bool isShare, string key, Action<bool, string?>? callback)
    {
        Camera camera = UIMgr.S.uiRoot.uiCamera;
        Vector2 start = camera.WorldToScreen(from.Position);
        Vector2 size = camera.WorldToScreen(to.Position) - start;
        if (isShare)
        {
            EventSystem.S.Send(EngineEventID.OnShareCaptureBegin);
        }

        yield return CaptureScreenTexture(key, (int)start.X, (int)start.Y, (int)size.X, (int)size.Y, callback, isShare);
    }

    /// <summary>Saves a rectangle of the screen. The callback gets whether that worked, and the path.</summary>
    public static IEnumerator CaptureScreenTexture(
        string key, int x, int y, int width, int height, Action<bool, string?>? callback, bool sendEnd)
    {
        yield return Wait.EndOfFrame;
        string? path = SaveArea(key, new Rect(x, y, width, height));

        // After a failure too, or what was hidden for the picture would stay hidden.
        if (sendEnd)
        {
            EventSystem.S.Send(EngineEventID.OnShareCaptureEnd);
        }

        callback?.Invoke(path is not null, path);
    }

    private static string? SaveArea(string key, Rect area)
    {
        try
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(area.Width);
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(area.Height);
            using Texture picture = ScreenCapture.Take(area);
            string path = GetTextureSavePath(key);
            AtomicFile.Replace(path, picture.EncodeJpeg());
            return path;
        }
        catch (Exception exception)
        {
            Log.e(exception);
            return null;
        }
    }
}
