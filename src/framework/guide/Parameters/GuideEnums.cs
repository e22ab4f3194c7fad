using System.Globalization;

namespace Norvex;

/// <summary>The enumerations of panel and event ids that the guide tables can name; the game registers its own.</summary>
public static class GuideEnums
{
    private static readonly HashSet<Type> s_Types =
    [
        typeof(EngineUI), typeof(SDKUI), typeof(CreditUI),
        typeof(EngineEventID), typeof(SDKEventID), typeof(CreditEventID),
    ];

    public static void Register<T>()
        where T : Enum => s_Types.Add(typeof(T));

    /// <summary>The value of a member, by its enumeration's full name; -1, with an error, when there is none.</summary>
    public static int ValueOf(string? typeName, string? memberName)
    {
        if (s_Types.FirstOrDefault(type => type.FullName == typeName) is { } found
            && Enum.GetNames(found).Contains(memberName))
        {
            return Convert.ToInt32(Enum.Parse(found, memberName!), CultureInfo.InvariantCulture);
        }

        Log.e("A guide names an unknown id:{0}.{1}", typeName, memberName);
        return -1;
    }
}
