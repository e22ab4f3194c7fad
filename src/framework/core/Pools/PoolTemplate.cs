namespace Norvex;

/// <summary>What a pool copies: a scene object or an object template. Either converts by itself.</summary>
public sealed class PoolTemplate
{
    private readonly Func<Transform, SceneObject> m_Copy;
    private readonly SceneObject? m_Original;

    private PoolTemplate(Func<Transform, SceneObject> copy, SceneObject? original) =>
        (m_Copy, m_Original) = (copy, original);

    public static implicit operator PoolTemplate?(SceneObject? original) =>
        original.IsAlive() ? new(parent => original.Clone(parent), original) : null;

    public static implicit operator PoolTemplate?(ObjectTemplate? template) =>
        template is null ? null : new(parent => template.Instantiate(parent), null);

    internal SceneObject Copy(Transform parent) => m_Copy(parent);

    /// <summary>Destroys a scene object. A loaded template belongs to its loader, and is left alone.</summary>
    internal void Destroy() => m_Original?.Destroy();
}
