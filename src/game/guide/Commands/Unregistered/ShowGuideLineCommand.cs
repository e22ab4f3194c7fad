namespace Plumbrix.Game;

/// <summary>Asks for a line to be shown, and ends the step when that word is added. Parameter: the line's text.</summary>
public sealed class ShowGuideLineCommand : AbstractGuideCommand
{
    private string? m_Line;

    public override void SetParam(object?[] pv) => m_Line = pv.TextAt(0);

    protected override void OnStart()
    {
        EventSystem.S.Send(EventID.ShowGuideLine, true, m_Line);
        EventSystem.S.Register(EventID.AddWord, OnAddWord);
    }

    protected override void OnFinish(bool forceClean) => EventSystem.S.UnRegister(EventID.AddWord, OnAddWord);

    private void OnAddWord(int key, params object[] args)
    {
        if (args is [{ } word, ..] && word.ToString() == m_Line)
        {
            EventSystem.S.Send(EventID.ShowGuideLine, false);
            EventSystem.S.UnRegister(EventID.AddWord, OnAddWord);
            FinishStep();
        }
    }
}
