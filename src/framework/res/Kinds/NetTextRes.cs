using System.Text;

namespace Norvex;

/// <summary>A text from the web, named "NetText:" and its address. The text is the raw asset.</summary>
public sealed class NetTextRes : WebRes
{
    public const string PREFIX_KEY = "NetText:";

    public static NetTextRes Allocate(string name) => Allocate<NetTextRes>(name, PREFIX_KEY);

    public override void Recycle2Cache() => ObjectPool<NetTextRes>.S.Recycle(this);

    protected override object Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
