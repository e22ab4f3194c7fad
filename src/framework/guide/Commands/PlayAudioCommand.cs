/*
 * Ties a sound to the command: finishing the command stops a sound that still plays, and a sound
 * that ends can finish the step.
 */
namespace Norvex;

/// <summary>Plays a sound once. Parameters: its name, whether its end ends the step.</summary>
public sealed class PlayAudioCommand : AbstractGuideCommand
{
    private string? m_AudioName;
    private bool m_FinishStep;
    private int m_AudioID = -1;

    public override void SetParam(object?[] pv)
    {
        if (RequireParams(pv))
        {
            (m_AudioName, m_FinishStep) = (pv.TextAt(0), pv.FlagAt(1, fallback: false));
        }
    }

    protected override void OnStart() => m_AudioID = AudioMgr.S.PlaySound(m_AudioName, loop: false, OnSoundEnd);

    protected override void OnFinish(bool forceClean)
    {
        if (m_AudioID > 0)
        {
            AudioMgr.S.Stop(m_AudioID);
            m_AudioID = -1;
        }
    }

    private void OnSoundEnd(int id)
    {
        // Forgotten before FinishStep, so that an OnFinish that follows from it finds no sound to
        // stop.
        m_AudioID = -1;
        if (m_FinishStep)
        {
            FinishStep();
        }
    }
}
