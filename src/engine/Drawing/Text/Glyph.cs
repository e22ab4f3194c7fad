using SkiaSharp;

namespace Norvex.Engine;

/// <summary>A character's shape in a typeface, and its width as a share of the font size.</summary>
internal readonly record struct Glyph(SKTypeface? Face, ushort Id, float Advance);
