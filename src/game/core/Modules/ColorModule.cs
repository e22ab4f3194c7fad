/*
 * Loads the gradient and the custom colour lists once, in OnSingletonInit, and answers colour
 * lookups from those copies. The getters go through two guarded properties, so OnSingletonInit has
 * to run before them. An asset that cannot be loaded is logged at that point, and the exception
 * comes only when one of its colours is asked for.
 */
namespace Plumbrix.Game;

/// <summary>The colour tables of the two colour configuration assets.</summary>
public sealed class ColorModule : TSingleton<ColorModule>
{
    private ColorConfig? m_Config;
    private CustomColorConfig? m_CustomConfig;

    private ColorConfig Gradient => m_Config ?? throw Missing();

    private CustomColorConfig Custom => m_CustomConfig ?? throw Missing();

    public override void OnSingletonInit()
    {
        m_Config = LoadCopy<ColorConfig>();
        m_CustomConfig = LoadCopy<CustomColorConfig>();
    }

    /// <summary>
    /// Only logs; the tables are filled by OnSingletonInit.
    /// </summary>
    public void Init() => Log.i("Init ColorModule.");

    /// <summary>The colour at a fraction, 0 to 1, of the gradient.</summary>
    public Color GetColor(float fraction) => ColorGradientHelper.CalcualteColor(Gradient.colors, fraction);

    /// <summary>
    /// The index is zero-based and unchecked here, as in the getters below: with three colours, 0
    /// to 2 work and 3 throws ArgumentOutOfRangeException.
    /// </summary>
    public Color GetStarColor(int index) => Custom.StarColors[index];

    public Color GetBtnColor(int index) => Custom.BtnColors[index];

    public Color GetEnergyColor(int index) => Custom.EnergyColor[index];

    public Color GetSignTemplateColor(int index) => Custom.SignTemplateColor[index];

    public Color GetGradeColor(int index) => Custom.GradeColor[index];

    public Color GetTrashColor(int index) => Custom.TrashColor[index];

    /// <summary>
    /// Reads BtnColor, a separate list from the BtnColors behind GetBtnColor.
    /// </summary>
    public Color GetBtnBuyColor(int index) => Custom.BtnColor[index];

    private static InvalidOperationException Missing() => new("The colour configuration is not loaded.");

    private static T? LoadCopy<T>()
        where T : ConfigAsset
    {
        var loader = ResLoader.Allocate(nameof(ColorModule));
        // The asset is looked up by its type's name, such as "ColorConfig", so renaming the class
        // breaks the lookup. The copy is taken before the loader is recycled, and an asset of
        // another type ends as null.
        var copy = (loader.LoadSync(typeof(T).Name) as T)?.Copy() as T;
        loader.Recycle2Cache();
        if (copy is null)
        {
            Log.e("Not Find Color Config.");
        }

        return copy;
    }
}
