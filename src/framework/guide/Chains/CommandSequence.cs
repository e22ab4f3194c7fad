namespace Norvex;

/// <summary>Runs nodes one after another.</summary>
public sealed class CommandSequence : CommandNode
{
    private CommandNode? m_FirstCommand;
    private CommandNode? m_CurrentCommand;
    private CommandNode? m_PreCommand;
    private CommandNode? m_RuntimeCurrentNode;

    /// <summary>Adds a node that starts when all before it are done.</summary>
    public CommandSequence Append(CommandNode node)
    {
        m_PreCommand = m_CurrentCommand;
        PutLast(node);
        return this;
    }

    /// <summary>Adds a node that runs beside the last one.</summary>
    public CommandSequence Join(CommandNode node)
    {
        if (m_CurrentCommand is not CommandGroup group)
        {
            group = new CommandGroup();
            if (m_CurrentCommand is not null)
            {
                m_CurrentCommand.SetCommandNodeEventListener(null);
                group.Add(m_CurrentCommand);
            }

            PutLast(group);
        }

        group.Add(node);
        return this;
    }

    public override void Start() => Run(m_FirstCommand);

    private void PutLast(CommandNode node)
    {
        if (m_PreCommand is null)
        {
            m_FirstCommand = node;
        }
        else
        {
            m_PreCommand.nextCommand = node;
        }

        m_CurrentCommand = node;
        node.SetCommandNodeEventListener(OnSubCommondComplate);
    }

    private void OnSubCommondComplate(CommandNode node) => Run(node.nextCommand);

    private void Run(CommandNode? node)
    {
        m_RuntimeCurrentNode = node;
        if (m_RuntimeCurrentNode is null)
        {
            FinishCommand();
        }
        else
        {
            m_RuntimeCurrentNode.Start();
        }
    }
}
