namespace Norvex;

/// <summary>Where an ad unit stands between loading and showing.</summary>
public enum AdState
{
    NONE = 0,
    Loading = 1,
    Loaded = 2,
    Showing = 3,
    Failed = 4,
}
