using System.Text;

namespace Norvex.Engine;

/// <summary>A text file among the content.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
