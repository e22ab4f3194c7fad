namespace Norvex;

/// <summary>A piece of work in a chain. It begins in <see cref="Start"/> and reports when it is done.</summary>
public class CommandNode
{
    private Action<CommandNode>? m_OnCommandComplate;
    private CommandNode? m_NextCommand;

    /// <summary>The node that follows this one in a sequence.</summary>
    public CommandNode? nextCommand
    {
        get => m_NextCommand;
        set => m_NextCommand = value;
    }

    public void SetCommandNodeEventListener(Action<CommandNode>? listener) => m_OnCommandComplate = listener;

    public virtual void Start()
    {
    }

    public virtual void FinishCommand() => m_OnCommandComplate?.Invoke(this);
}
