namespace Norvex;

/// <summary>A behaviour's one game-time timer, which it may stop at any moment, also while the application quits.</summary>
public sealed class OwnedTimer
{
    private int? m_Id;

    public void Once(float delay, Action callback) => Start(delay, 1, () =>
    {
        m_Id = null;
        callback();
    });

    public void Every(float period, Action callback) => Start(period, -1, callback);

    public void Cancel()
    {
        if (m_Id is { } id && !MonoSingleton.isApplicationQuit)
        {
            Timer.S.Cancel(id);
        }

        m_Id = null;
    }

    private void Start(float delay, int repeat, Action callback)
    {
        Cancel();
        m_Id = Timer.S.Post2Scale(_ => callback(), delay, repeat);
    }
}
