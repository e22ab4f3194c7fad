using System.IO.Enumeration;

namespace Plumbrix.Packer;

/// <summary>Names in which "*" stands for any text.</summary>
internal static class Wildcard
{
    public static bool IsPattern(string name) => name.Contains('*');

    public static bool Matches(string pattern, string name) => FileSystemName.MatchesSimpleExpression(pattern, name);
}
