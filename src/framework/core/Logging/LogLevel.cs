namespace Norvex;

/// <summary>How much <see cref="Log"/> writes; each level includes the ones before it.</summary>
public enum LogLevel
{
    None = 0,
    Exception = 1,
    Error = 2,
    Warning = 3,
    Normal = 4,
    Max = 5,
}
