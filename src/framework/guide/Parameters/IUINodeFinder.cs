namespace Norvex;

/// <summary>Finds the UI node that a tutorial step is about.</summary>
public interface IUINodeFinder : IRuntimeParam
{
    /// <summary>The node, or null while it is not on the screen.</summary>
    Transform? FindNode(bool search);
}
