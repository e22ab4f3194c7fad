using Norvex;
using Plumbrix.Server;
using SkiaSharp;

namespace Plumbrix.Dev;

public partial class Driver
{
    /// <summary>Registers the promotion, native-ad and ad-test screens, which the game itself does not use.</summary>
    public static void RegisterAdScreens()
    {
        Register<CrossPromotePanel>(SDKUI.PromotePanel);
        Register<CrossExtensionPanel>(SDKUI.CrossExtensionPanel);
        Register<NativeAdPanel>(SDKUI.NativeAdPanel);
        Register<ADVideoPanel>(SDKUI.VideoADPanel);
        Register<AdTestPanel>(SDKUI.AdTestPanel);
        Register<NativeBannerTestPanel>(SDKUI.NativeBannerTestPanel);

        static void Register<T>(SDKUI id) => UIDataTable.Add(new PanelData((int)id, null, typeof(T).Name, abMode: true));
    }

    /// <summary>One loop of a sample app's scene, as a square GIF.</summary>
    public static byte[] SampleClip(string app, int side, int frames)
    {
        List<SKBitmap> pictures =
            [.. Enumerable.Range(0, frames).Select(frame => SampleApps.Draw(app, side, side, (float)frame / frames)!)];
        byte[] gif = GifWriter.Write(pictures, hundredthsEach: 100 / frames);
        pictures.ForEach(picture => picture.Dispose());
        return gif;
    }
}
