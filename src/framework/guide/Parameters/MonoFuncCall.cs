namespace Norvex;

/// <summary>
/// Calls a method of a behaviour on a found node. As a finder it gives the node that the method returns; as a command
/// it makes the call once. Parameters: finder, full class name, method name, then the method's texts.
/// </summary>
public sealed class MonoFuncCall : AbstractGuideCommand, IUINodeFinder
{
    private static readonly Dictionary<(Type Class, string Method), Func<Behaviour, string?[], Transform?>> s_Callable = [];

    private UINodeFinder? m_Finder;
    private string? m_TypeName;
    private string? m_FuncName;
    private string?[] m_FuncParam = [];
    private Transform? m_Result;

    /// <summary>Lets the tables call a method. They can call no others.</summary>
    public static void Allow<T>(string methodName, Func<T, string?[], Transform?> call)
        where T : Behaviour => s_Callable[(typeof(T), methodName)] = (target, texts) => call((T)target, texts);

    public override void SetParam(object?[] pv)
    {
        if (pv.Length >= 3)
        {
            (m_Finder, m_TypeName, m_FuncName) = (pv[0] as UINodeFinder, pv.TextAt(1), pv.TextAt(2));
            m_FuncParam = [.. pv.Skip(3).Select(entry => entry as string)];
        }
    }

    public Transform? FindNode(bool search)
    {
        m_Result = m_Finder?.FindNode(search: true) is { } node ? Call(node) : null;
        return m_Result;
    }

    public override string ToString() => $"Panel:{m_TypeName},UI:{m_FuncName}";

    protected override void OnStart() => FindNode(search: true);

    private static Transform? Fail(string error)
    {
        Log.e(error);
        return null;
    }

    private Transform? Call(Transform node)
    {
        if (s_Callable.Keys.Select(key => key.Class).FirstOrDefault(known => known.FullName == m_TypeName) is not { } type)
        {
            return Fail("Not Find Type Class:" + m_TypeName);
        }

        if (node.SceneObject.Behaviours.FirstOrDefault(type.IsInstanceOfType) is not { } target)
        {
            return Fail("Not Find Componment:" + m_TypeName);
        }

        if (!s_Callable.TryGetValue((type, m_FuncName ?? ""), out var method))
        {
            return Fail("Not Find Method Info:" + m_FuncName);
        }

        Transform? result = null;
        ERunner.Run(() => result = method(target, m_FuncParam));
        return result;
    }
}
