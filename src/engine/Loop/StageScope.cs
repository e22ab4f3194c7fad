namespace Norvex.Engine;

/// <summary>Makes the previous stage current again when it is disposed.</summary>
public readonly struct StageScope(Stage previous) : IDisposable
{
    public void Dispose() => previous.Runtime.CurrentStage = previous;
}
