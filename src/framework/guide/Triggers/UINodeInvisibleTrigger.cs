namespace Norvex;

/// <summary>Ready while a finder finds nothing. Parameter: finder.</summary>
public sealed class UINodeInvisibleTrigger : UINodeVisibleTrigger
{
    public override bool isReady => !base.isReady;
}
