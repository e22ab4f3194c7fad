namespace Norvex;

/// <summary>A condition of a tutorial or of one of its steps.</summary>
public interface ITrigger : IGuideConfigurable
{
    /// <summary>Whether the condition holds now. It is also asked of a trigger that was never started.</summary>
    bool isReady { get; }

    /// <summary>Begins to watch. The listener is called whenever readiness may have changed.</summary>
    void Start(Action<bool, ITrigger>? listener);

    void Stop();
}
