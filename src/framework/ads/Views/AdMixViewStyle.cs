/*
 * Gathers layout names as compile-time constants, which callers can also use in switch cases; the
 * values are lower case.
 */
namespace Norvex;

/// <summary>The names of the SDK's native layouts.</summary>
public static class AdMixViewStyle
{
    public const string SMALL = "small";
    public const string MEDIUM = "medium";
    public const string LARGE_1 = "large1";
    public const string LARGE_2 = "large2";
    public const string LARGE_3 = "large3";
    public const string LARGE_4 = "large4";
    public const string CUSTOM = "custom";
}
