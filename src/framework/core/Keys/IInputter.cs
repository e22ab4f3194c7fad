namespace Norvex;

/// <summary>Watches keys and calls back when one goes down, stays down and comes up.</summary>
public interface IInputter
{
    bool isEnabled { get; set; }

    void RegisterKeyCodeMonitor(Key code, Run? begin, Run? end, Run? press);

    /// <summary>Forgets every monitor.</summary>
    void Release();

    /// <summary>For the owner to call late in every frame.</summary>
    void RunLateFrame();
}
