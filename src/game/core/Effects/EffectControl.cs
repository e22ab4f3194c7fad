namespace Plumbrix.Game;

/// <summary>Plays pooled particle effects; each goes back to its pool when its particles are done.</summary>
public sealed class EffectControl : TMonoSingleton<EffectControl>
{
    [AssetName(typeof(ObjectTemplate))] private const string MergeEffect = "mergeEff";
    private const int UiEffectOrder = 50;

    private ResLoader? m_Loader;

    /// <summary>How long a particle system plays: 0 when it emits nothing, -1 when it loops.</summary>
    public static float ParticleSystemLength(ParticleSystem particles) => particles switch
    {
        { Emitting: false } => 0,
        { Loop: true } => -1,
        _ => particles.StartDelay + MathF.Max(particles.Rate > 0 ? particles.Duration : 0, particles.Lifetime.Y),
    };

    public void InitEffectControl(ResLoader loader)
    {
        Log.i("InitEffectControl.");
        m_Loader = loader;
        Init();
    }

    public void Init() =>
        SceneObjectPoolMgr.S.AddPool(MergeEffect, m_Loader?.LoadSync(MergeEffect) as ObjectTemplate, 100, 10);

    public void PlayMergeEffect(Vector3 position, float scale) => Play(MergeEffect, Transform, position, scale);

    public void PlayEff(Vector3 position, string name) => Play(name, GameplayMgr.S.trsRootEffect, position);

    public void PlayHitEffect(Vector3 position) => Play("p_Correct", Transform, position);

    public void PlayWordEffect(string word, Vector3 position) =>
        Play("p_eff_" + word, Transform, position + new Vector3(0, 2, -1.5f));

    public ParticleCtrller? PlayBingoEffect(Vector3 position, string name, Action? callback)
    {
        ParticleCtrller? effect = Play(name, Transform, position);
        effect?.overCallback = callback;
        return effect;
    }

    public void PlaySplashEffect(Vector3 position, string name) => Play(name, Transform, new Vector3(position.X, -7, 0));

    /// <summary>Flies a shrinking heap of coins between two points that are local to the anchor's parent.</summary>
    public void PlayGetBigCoinsEffect(Transform anchor, Vector3 from, Vector3 to, Action? callback, float duration)
    {
        const float pause = 0.5f;
        if (Play("Eff_DiamondBigGet", anchor.Parent, anchor.Position) is not { } effect)
        {
            callback?.Invoke();
            return;
        }

        effect.SetMaxTimeUseless();
        effect.Transform.LocalPosition = from;
        effect.Transform.TweenScale(0.5f, duration).SetDelay(pause);
        effect.Transform.TweenLocalMove(to, duration).SetDelay(pause).OnComplete(() =>
        {
            callback?.Invoke();
            effect.ResetMaxTimeUseful(-1);
        });
    }

    /// <summary>Plays an effect inside a screen, and cuts it short when that screen's element hides.</summary>
    public void PlayUiEffect(string name, Transform parent, AnimatedElement element, float scale)
    {
        if (Play(name, parent, parent.Position, scale) is not { } effect)
        {
            return;
        }

        foreach (Transform node in effect.Transform.SelfAndDescendants())
        {
            node.SceneObject.Layer = LayerDefine.LAYER_UI;
        }

        int order = (Canvas.Of(parent)?.SortingOrder ?? 0) + UiEffectOrder;
        foreach (ParticleSystem particles in effect.SceneObject.GetAllInChildren<ParticleSystem>())
        {
            particles.SortingOrder = order;
            particles.Play();
        }

        element.HideStarted += End;
        effect.overCallback = () => element.HideStarted -= End;

        void End() => effect.ResetMaxTimeUseful(-1);
    }

    /// <summary>Restarts the particles of an object that is not pooled.</summary>
    public void PlayParticleSystem(SceneObject node, Vector3 position)
    {
        node.Transform.SetParent(Transform);
        node.Transform.Position = position;
        if (node.GetInChildren<ParticleSystem>() is { } particles)
        {
            particles.Clear();
            particles.Play();
        }
    }

    private static ParticleCtrller? Play(string pool, Transform? parent, Vector3 position, float scale = 1)
    {
        if (SceneObjectPoolMgr.S.Allocate(pool) is not { } node)
        {
            return null;
        }

        // Placed while it is still asleep, so that its first particles start in the right spot.
        node.SetActive(false);
        ParticleCtrller effect = node.GetOrAdd<ParticleCtrller>();
        node.Transform.SetParent(parent);
        node.Transform.Position = position;
        node.Transform.LocalScale = new Vector3(scale);
        node.SetActive(true);
        return effect;
    }
}
