namespace Plumbrix.Game;

/// <summary>Shows a toast and ends the step at once, so it must stand last. Parameter: the text's key.</summary>
public sealed class FloatWordsCommand : AbstractGuideCommand
{
    private string? m_Word;

    public override void SetParam(object?[] pv)
    {
        if (pv.Length == 0)
        {
            Log.w("Init With Invalid Param.");
            return;
        }

        m_Word = pv.TextAt(0);
    }

    protected override void OnStart()
    {
        if (m_Word is not null)
        {
            FloatMessage.S.ShowMsg(TDLanguageTable.Get(m_Word));
        }

        FinishStep();
    }
}
