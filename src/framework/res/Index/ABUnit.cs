namespace Norvex;

/// <summary>One bundle in the index. The fields, in this order, are its stored form.</summary>
[BinaryRecord]
public sealed class ABUnit(string abName, string[]? abDepends, string md5, int fileSize, long buildTime)
{
    /// <summary>The bundle's path relative to the bundle folder.</summary>
    public string abName = abName;

    /// <summary>The bundles that this one needs; null for none.</summary>
    public string[]? abDepends = abDepends is { Length: > 0 } ? abDepends : null;

    public string md5 = md5;
    public long buildTime = buildTime;
    public int fileSize = fileSize;

    public override string ToString() =>
        $"ABName:{abName}<{md5}>-<{buildTime}>-<{fileSize}B>" + string.Concat(abDepends?.Select(d => $" #:{d}") ?? []);
}
