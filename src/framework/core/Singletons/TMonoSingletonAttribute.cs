namespace Norvex;

/// <summary>Names the scene object that hosts a scene singleton, such as "[Tools]/Timer".</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TMonoSingletonAttribute(string path) : Attribute
{
    public string AbsolutePath { get; } = path;
}
