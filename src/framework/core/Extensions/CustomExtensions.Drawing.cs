namespace Norvex;

public static partial class CustomExtensions
{
    private const float REFERENCE_DPI = 160;

    private static readonly SpritesHandler m_GlobalSprHandler = new();

    /// <summary>Loads the sprite by its own name, or else finds it in the sprite set of that asset name.</summary>
    public static Sprite? FindSprite(this ResLoader loader, string assetName, string spriteName)
    {
        if (loader.LoadSync(spriteName) is Sprite sprite)
        {
            return sprite;
        }

        if (loader.LoadSync(assetName) is not SpritesData data)
        {
            return null;
        }

        m_GlobalSprHandler.SetData([data]);
        return m_GlobalSprHandler.FindSprite(spriteName);
    }

    public static float Pixel2DP(float pixel) => pixel * REFERENCE_DPI / Screen.DotsPerInch;

    public static float DP2Pixel(float dp) => Screen.DotsPerInch / REFERENCE_DPI * dp;

    /// <summary>Moves a UI node to a point of the scene camera's screen.</summary>
    public static void ScreenPosition2UIPosition(
        Camera sceneCamera, Camera uiCamera, Vector2 posInScreen, Transform uiTarget) =>
        ScenePosition2UIPosition(sceneCamera, uiCamera, sceneCamera.ScreenToWorld(posInScreen), uiTarget);

    /// <summary>Moves a UI node over a point of the scene.</summary>
    public static void ScenePosition2UIPosition(
        Camera sceneCamera, Camera uiCamera, Vector3 posInScene, Transform uiTarget)
    {
        uiTarget.Position = uiCamera.ViewportToWorld(sceneCamera.WorldToViewport(posInScene));
        uiTarget.SetLocalZ(0);
    }

    /// <summary>The point of the scene, at depth 0, that lies under a world point of the UI.</summary>
    public static Vector3 UIPosToScenePos(Camera sceneCamera, Camera uiCamera, Vector3 uiPos) =>
        sceneCamera.ViewportToWorld(uiCamera.WorldToViewport(uiPos)) with { Z = 0 };

    /// <summary>A new square texture that holds the render texture's pixels in its bottom left corner.</summary>
    public static Texture toTexture(this RenderTexture rTex, int size)
    {
        var source = rTex.GetPixels();
        var pixels = new Color[size * size];
        for (var row = 0; row < Math.Min(size, rTex.Height); row++)
        {
            Array.Copy(source, row * rTex.Width, pixels, row * size, Math.Min(size, rTex.Width));
        }

        var texture = new Texture(size, size);
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>The size of the box around what the object's own renderer draws; zero without one.</summary>
    public static Vector3 GetMeshSize(this SceneObject objRoot) => objRoot.Get<Renderer>()?.WorldBounds.Size ?? default;

    /// <summary>The mean of the centres of the renderers on and below the object; zero without any.</summary>
    public static Vector3 GetMeshCenter(this SceneObject objRoot)
    {
        var renderers = objRoot.GetAllInChildren<Renderer>();
        var sum = renderers.Aggregate(Vector3.Zero, (total, renderer) => total + renderer.WorldBounds.Centre);
        return sum / Math.Max(1, renderers.Count);
    }

    /// <summary>The group's first toggle that is on, or null.</summary>
    public static Toggle? GetActive(this ToggleGroup aGroup) => aGroup.ActiveToggles.FirstOrDefault();
}
