/*
 * Holds the colour lists that ColorModule reads by index, so reordering a list changes which
 * colour an index gives. Lists start empty, and an unfilled one has no valid index.
 */
namespace Plumbrix.Game;

/// <summary>Colour lists by use.</summary>
public sealed class CustomColorConfig : ConfigAsset
{
    [Authored] public List<Color> StarColors = [];
    [Authored] public List<Color> BtnColors = [];
    [Authored] public List<Color> EnergyColor = [];
    [Authored] public List<Color> SignTemplateColor = [];
    [Authored] public List<Color> GradeColor = [];
    [Authored] public List<Color> TrashColor = [];
    [Authored] public List<Color> BtnColor = [];
}
