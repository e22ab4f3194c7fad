namespace Plumbrix.Dev;

/// <summary>
/// Marks a static method that takes a <see cref="Driver"/> and brings one screen up. The picture is named after it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute : Attribute
{
    /// <summary>Seconds that pass before the picture is taken, for pop-ups to finish opening.</summary>
    public double Settle { get; init; } = 1;
}
