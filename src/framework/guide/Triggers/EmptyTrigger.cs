namespace Norvex;

/// <summary>Always ready.</summary>
public sealed class EmptyTrigger : ITrigger
{
    public bool isReady => true;

    public void SetParam(object?[] pv)
    {
    }

    public void Start(Action<bool, ITrigger>? listener) => listener?.Invoke(true, this);

    public void Stop()
    {
    }
}
