namespace Plumbrix.Game;

/// <summary>Waits for the reader thread to load every data table.</summary>
public sealed class LoadTableNode : ExecuteNode
{
    private TableModule? m_TableModule;

    public override void OnBegin()
    {
        Log.i("ExecuteNode:" + nameof(LoadTableNode));
        m_TableModule = GameMgr.S.AddCom<TableModule>();
    }

    public override void OnExecute() => isFinish = m_TableModule is { isTableLoadFinish: true };
}
