namespace Norvex;

/// <summary>An actor that also lists its modules by class name.</summary>
public class AbstractModuleMgr : AbstractActor
{
    private readonly Dictionary<string, IModule> m_ModuleMgrMap = [];

    /// <summary>The first module registered under that class name, even when it has since been removed.</summary>
    public IModule? GetModule(string name) => m_ModuleMgrMap.GetValueOrDefault(name);

    protected override void OnAddCom(ICom com)
    {
        if (com is not IModule module)
        {
            return;
        }

        var name = module.GetType().Name;
        if (m_ModuleMgrMap.TryAdd(name, module))
        {
            OnModuleRegister(module);
        }
        else
        {
            Log.e("ModuleMgr Already Add Module:" + name);
        }
    }

    protected virtual void OnModuleRegister(IModule module) { }
}
