namespace Norvex.Engine;

/// <summary>A behaviour with a say in layout. Changing or switching it asks for a rebuild.</summary>
public abstract class LayoutBehaviour : Behaviour
{
    protected override void OnEnable() => Layouts.MarkDirty(Transform);

    protected override void OnDisable() => Layouts.MarkDirty(Transform);

    protected override void OnRectResized() => Layouts.MarkDirty(Transform);

    /// <summary>Stores a setting, and asks for a rebuild if that changed it.</summary>
    protected void Set<T>(ref T setting, T value)
    {
        bool changed = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        if (changed && IsActiveAndEnabled)
        {
            Layouts.MarkDirty(Transform);
        }
    }
}
