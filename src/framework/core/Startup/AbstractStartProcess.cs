namespace Norvex;

/// <summary>A module that runs the start-up steps, tells its listener and then removes itself.</summary>
public abstract class AbstractStartProcess : AbstractMonoModule
{
    private Action? m_OnProcessFinish;

    /// <summary>Null before the first step is appended and after the last has ended.</summary>
    public ExecuteNodeContainer? executeContainer { get; private set; }

    public float totalSchedule => executeContainer?.totalSchedule ?? 0;

    public void Append(ExecuteNode? node)
    {
        if (node is not null)
        {
            (executeContainer ??= new ExecuteNodeContainer()).Append(node);
        }
    }

    public void SetFinishListener(Action? listener) => m_OnProcessFinish = listener;

    public override void OnComStart()
    {
        if (executeContainer is not null)
        {
            executeContainer.On_ExecuteContainerEndEvent += OnAllExecuteNodeEnd;
            executeContainer.Start();
        }
    }

    protected override void OnComAwake() => InitExechuteContainer();

    protected override void OnFrame() => executeContainer?.RunFrame();

    /// <summary>Where a process appends its steps.</summary>
    protected virtual void InitExechuteContainer() { }

    protected virtual void OnAllExecuteNodeEnd()
    {
        Log.i("#BaseStartProcess: OnAllExecuteNodeEnd");
        m_OnProcessFinish?.Invoke();
        executeContainer = null;
        actor.RemoveCom(this);
    }
}
