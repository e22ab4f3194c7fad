/*
 * Finds bracketed placeholders in a rich-text label and hands over a sprite for each one that the
 * index knows. The index comes from a tab-separated file, read on first use and shared by all
 * labels, while the atlas is set per label. A placeholder without an index entry adds no picture
 * and so stays text.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Norvex;

/// <summary>A label that shows a picture from an atlas in place of each known placeholder, such as [smile].</summary>
public partial class EmojiText : Text
{
    private const string IndexPath = "Emoji/emoji.txt";

    // Keeps the neighbours in the atlas from bleeding in.
    private const float InsetShare = 1f / 64f;

    [Authored] private Texture? m_Atlas;

    /// <summary>
    /// A failed read gives an empty index, not null, so it is kept and the file is not tried again.
    /// </summary>
    private static Dictionary<string, EmojiInfo> EmojiIndex => field ??= ReadIndex();

    protected override void FindPictures(string value, List<InlinePicture> pictures)
    {
        if (!RichText || m_Atlas is null)
        {
            return;
        }

        foreach (Match match in Placeholder().Matches(value))
        {
            // The brackets are part of the key: "[smile]" is looked up, not "smile".
            if (EmojiIndex.TryGetValue(match.Value, out EmojiInfo info))
            {
                pictures.Add(new InlinePicture(match.Index, match.Length, info.CutFrom(m_Atlas)));
            }
        }
    }

    [GeneratedRegex(@"\[[a-z0-9A-Z]+\]")]
    private static partial Regex Placeholder();

    private static Dictionary<string, EmojiInfo> ReadIndex()
    {
        Dictionary<string, EmojiInfo> index = [];
        if (ReadIndexFile() is not { } bytes)
        {
            Log.e("Emoji are shown as text, since their list cannot be read:" + IndexPath);
            return index;
        }

        foreach (string row in Encoding.UTF8.GetString(bytes).Split('\n').Skip(1))
        {
            // A row needs at least six columns: the second is the key and the fourth to sixth are
            // numbers with a decimal point, whatever the device's language. A key that occurs
            // twice keeps its last row. Blank rows, such as the one after a final line break, are
            // dropped silently.
            if (row.Split('\t') is [_, var key, _, var left, var bottom, var side, ..]
                && float.TryParse(left, CultureInfo.InvariantCulture, out float x)
                && float.TryParse(bottom, CultureInfo.InvariantCulture, out float y)
                && float.TryParse(side, CultureInfo.InvariantCulture, out float size))
            {
                index[key] = new EmojiInfo(x, y, size);
            }
            else if (!string.IsNullOrWhiteSpace(row))
            {
                Log.e("A bad row of {0} is skipped:{1}", IndexPath, row.Trim());
            }
        }

        return index;
    }

    private static byte[]? ReadIndexFile()
    {
        try
        {
            return FileMgr.S.FindFilePath(IndexPath) is null ? null : FileMgr.S.ReadSync(IndexPath);
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            return null;
        }
    }

    /// <summary>A square of the atlas, in texture coordinates.</summary>
    private readonly record struct EmojiInfo(float x, float y, float size)
    {
        public Sprite CutFrom(Texture atlas)
        {
            var pixels = new Vector2(atlas.Width, atlas.Height);
            var inset = new Vector2(size * InsetShare);
            var corner = new Vector2(x, y);
            // The inset grows with the square. With a size of 0.25 at x = 0 in an atlas 1024 wide,
            // it is 0.25 / 64 * 1024 = 4 pixels, so the sprite runs from 4 to 252 instead of 0 to
            // 256.
            return new Sprite(
                atlas, Rect.FromCorners((corner + inset) * pixels, (corner + new Vector2(size) - inset) * pixels));
        }
    }
}
