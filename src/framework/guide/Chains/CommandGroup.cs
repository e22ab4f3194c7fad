namespace Norvex;

/// <summary>Runs its members side by side, and is done when all of them are.</summary>
public sealed class CommandGroup : CommandNode
{
    private readonly List<CommandNode> m_GuideCommandList = [];
    private int m_ComplateCommandCount;

    public void Add(CommandNode node) => m_GuideCommandList.Add(node);

    public override void Start()
    {
        m_ComplateCommandCount = m_GuideCommandList.Count;
        if (m_ComplateCommandCount == 0)
        {
            FinishCommand();
            return;
        }

        foreach (CommandNode member in m_GuideCommandList.ToList())
        {
            member.SetCommandNodeEventListener(OnSubCommondComplate);
            member.Start();
        }
    }

    private void OnSubCommondComplate(CommandNode node)
    {
        if (--m_ComplateCommandCount == 0)
        {
            FinishCommand();
        }
    }
}
