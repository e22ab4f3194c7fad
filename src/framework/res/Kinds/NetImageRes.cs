namespace Norvex;

/// <summary>A picture from the web, named "NetImage:" and its address. The asset is a texture.</summary>
public sealed class NetImageRes : WebRes
{
    public const string PREFIX_KEY = "NetImage:";

    public static NetImageRes Allocate(string name) => Allocate<NetImageRes>(name, PREFIX_KEY);

    public override void Recycle2Cache() => ObjectPool<NetImageRes>.S.Recycle(this);

    protected override object? Decode(byte[] bytes) => Texture.Decode(bytes);
}
