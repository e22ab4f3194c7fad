using System.Collections;

namespace Norvex;

/// <summary>A built-in resource, named "Resources/" and its path.</summary>
public sealed class InternalRes : BaseRes
{
    public const string PREFIX_KEY = BuiltInResources.Prefix;

    private LoadRequest<object>? m_ResourceRequest;

    private string LoadPath => name[Math.Min(PREFIX_KEY.Length, name.Length)..];

    public static InternalRes Allocate(string name) => Allocate<InternalRes>(name);

    public override void AcceptLoaderStrategySync(IResLoader loader, IResLoaderStrategy strategy) =>
        strategy.OnSyncLoadFinish(loader, this);

    public override void AcceptLoaderStrategyAsync(IResLoader loader, IResLoaderStrategy strategy) =>
        strategy.OnAsyncLoadFinish(loader, this);

    public override bool LoadSync() =>
        TryBeginLoad()
        && EndLoad(BuiltInResources.Load<object>(LoadPath), "Failed to Load Asset From Resources:" + LoadPath);

    public override void LoadAsync()
    {
        if (TryBeginLoad())
        {
            ResMgr.S.PostStepTask(this);
        }
    }

    public override void Recycle2Cache() => ObjectPool<InternalRes>.S.Recycle(this);

    protected override IEnumerable LoadSteps()
    {
        var request = m_ResourceRequest = BuiltInResources.LoadAsync(LoadPath);
        yield return request.Completion;
        m_ResourceRequest = null;
        EndLoad(request.Result, "Failed to Load Resources:" + name);
    }

    protected override float CalculateProgress() => m_ResourceRequest?.Progress ?? 0;
}
