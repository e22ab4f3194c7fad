namespace Norvex;

/// <summary>A named, reference-counted thing that knows how to load itself.</summary>
/// <remarks>A listener is told once whether the load succeeded; on a ready resource it is told at once.</remarks>
public interface IRes : IRefCounter, ICacheType, StepTask
{
    string name { get; }

    /// <summary>One of <see cref="eResState"/>.</summary>
    short resState { get; set; }

    /// <summary>The loaded template, sprite, texture, clip, configuration asset or bundle.</summary>
    object? asset { get; set; }

    /// <summary>What was loaded, when it is nothing of the engine's: a text, for one.</summary>
    object? rawAsset { get; }

    float progress { get; }

    void RegisteResListener(Action<bool, IRes>? listener);

    void UnRegisteResListener(Action<bool, IRes>? listener);

    /// <summary>Registers a loader's listener, which is told after every caller's.</summary>
    void LoaderRegisteListener(Action<bool, IRes>? listener);

    void LoaderUnRegisteListener(Action<bool, IRes>? listener);

    /// <summary>Whether this is a bundle; if so the flag says whether its assets are unloaded with it.</summary>
    bool UnloadImage(bool flag);

    bool LoadSync();

    void LoadAsync();

    /// <summary>Reports failure for a resource that waits for a load which can never start.</summary>
    void AbandonLoad();

    string[]? GetDependResList();

    bool IsDependResLoadFinish();

    /// <summary>Drops the listeners and the asset. False while a load is running.</summary>
    bool ReleaseRes();

    void AcceptLoaderStrategySync(IResLoader loader, IResLoaderStrategy strategy);

    void AcceptLoaderStrategyAsync(IResLoader loader, IResLoaderStrategy strategy);
}
