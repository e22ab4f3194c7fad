namespace Norvex;

/// <summary>Runs steps one after another and works out their overall progress.</summary>
public sealed class ExecuteNodeContainer
{
    private readonly List<ExecuteNode> m_NodeList = [];
    private int m_CurrentIndex = -1;
    private ExecuteNode? m_CurrentNode;
    private float m_TotalSchedule;

    /// <summary>The overall progress, after each frame of a step.</summary>
    public event Action<float>? On_ExecuteScheduleEvent;

    /// <summary>The tips of a step that has just begun.</summary>
    public event Action<string>? On_ExecuteTipsEvent;

    public event Action? On_ExecuteContainerBeginEvent;

    /// <summary>Raised once; its handlers are then dropped.</summary>
    public event Action? On_ExecuteContainerEndEvent;

    /// <summary>The overall progress, from 0 to 1.</summary>
    public float totalSchedule => m_TotalSchedule;

    public ExecuteNode? currentNode => m_CurrentNode;

    public void Append(ExecuteNode node) => m_NodeList.Add(node);

    /// <summary>Begins the first step.</summary>
    public void Start()
    {
        m_CurrentIndex = -1;
        MoveToNextNode();
    }

    /// <summary>Gives the current step its frame, and begins the next when it is finished.</summary>
    public void RunFrame()
    {
        if (m_CurrentNode is not { } node)
        {
            return;
        }

        node.OnExecute();
        m_TotalSchedule = (m_CurrentIndex * (1f / m_NodeList.Count)) + (node.progress / m_NodeList.Count);
        On_ExecuteScheduleEvent?.Invoke(m_TotalSchedule);
        if (node.isFinish)
        {
            MoveToNextNode();
        }
    }

    private void MoveToNextNode()
    {
        m_CurrentNode?.OnEnd();
        m_CurrentNode = m_NodeList.ElementAtOrDefault(++m_CurrentIndex);
        if (m_CurrentNode is null)
        {
            m_TotalSchedule = 1;
            On_ExecuteContainerEndEvent?.Invoke();
            On_ExecuteContainerEndEvent = null;
            return;
        }

        m_CurrentNode.OnBegin();
        if (m_CurrentIndex == 0)
        {
            On_ExecuteContainerBeginEvent?.Invoke();
        }

        On_ExecuteTipsEvent?.Invoke(m_CurrentNode.tips);
    }
}
