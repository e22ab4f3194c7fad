namespace Plumbrix.Game;

/// <summary>Ends the step at the first touch, anywhere.</summary>
public sealed class ScreenTouchCommand : AbstractGuideCommand
{
    protected override void OnStart() => TouchGestures.TouchStart += OnTouchStart;

    protected override void OnFinish(bool forceClean) => TouchGestures.TouchStart -= OnTouchStart;

    private void OnTouchStart(Gesture gesture) => FinishStep();
}
