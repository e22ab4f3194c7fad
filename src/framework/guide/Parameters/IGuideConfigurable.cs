namespace Norvex;

/// <summary>Something that a guide table makes by name.</summary>
public interface IGuideConfigurable
{
    /// <summary>Takes the table's parameters: each a text, a shared entry or null. Not called for a bare name.</summary>
    void SetParam(object?[] pv);
}
