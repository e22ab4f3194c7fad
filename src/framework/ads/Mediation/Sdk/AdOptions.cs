namespace Norvex;

/// <summary>How many ads of a unit the SDK keeps loaded.</summary>
public sealed record CacheOption(int CacheCount);

/// <summary>One of the SDK's layouts, by name, and the parts of it that take a tap.</summary>
public sealed record NativeLayout(string Name, IReadOnlyList<NativeArea> InteractiveAreas);

/// <summary>Why a load failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"Error {Code}: {Message}";
}

/// <summary>The parts of a native layout.</summary>
public enum NativeArea
{
    Title,
    Subtitle,
    Body,
    Advertiser,
    CallToAction,
    Icon,
    Media,
    AdChoices,
    Root,
    RatingBar,
    RatingText,
    Price,
    Store,
}

public enum SplashOrientation
{
    Portrait = 1,
    Landscape = 2,
}
