namespace Norvex;

/// <summary>A panel that names a script. The framework runs no scripts; a subclass that does binds them here.</summary>
public partial class LuaPanel : AbstractPanel
{
    [Authored] protected string m_LuaSciptName = "";

    protected override void OnUIInit() => InitLuaBind();

    protected virtual void InitLuaBind()
    {
    }
}
