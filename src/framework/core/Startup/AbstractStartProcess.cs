namespace Norvex;

/// <summary>A module that runs the start-up steps, tells its listener and then removes itself.</summary>
public abstract class AbstractStartProcess : AbstractMonoModule
{
    private Action? m_OnProcessFinish;
    private ExecuteNodeContainer? m_ExecuteContainer;

    /// <summary>Null before the first step is appended and after the last has ended.</summary>
    public ExecuteNodeContainer? executeContainer => m_ExecuteContainer;

    public float totalSchedule => m_ExecuteContainer?.totalSchedule ?? 0;

    public void Append(ExecuteNode? node)
    {
        if (node is not null)
        {
            (m_ExecuteContainer ??= new ExecuteNodeContainer()).Append(node);
        }
    }

    public void SetFinishListener(Action? listener) => m_OnProcessFinish = listener;

    public override void OnComStart()
    {
        if (m_ExecuteContainer is not null)
        {
            m_ExecuteContainer.On_ExecuteContainerEndEvent += OnAllExecuteNodeEnd;
            m_ExecuteContainer.Start();
        }
    }

    protected override void OnComAwake() => InitExechuteContainer();

    protected override void OnFrame() => m_ExecuteContainer?.RunFrame();

    /// <summary>Where a process appends its steps.</summary>
    protected virtual void InitExechuteContainer() { }

    protected virtual void OnAllExecuteNodeEnd()
    {
        Log.i("#BaseStartProcess: OnAllExecuteNodeEnd");
        m_OnProcessFinish?.Invoke();
        m_ExecuteContainer = null;
        actor.RemoveCom(this);
    }
}
