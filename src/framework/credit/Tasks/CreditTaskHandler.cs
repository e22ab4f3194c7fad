/*
 * Listens on the event bus for task triggers, adds the count of each matching one to its record,
 * then announces that record as checked.
 */
namespace Norvex;

/// <summary>Counts the triggers of one task's type into its record.</summary>
public class CreditTaskHandler(CreditTaskRecorder recorder)
{
    protected readonly CreditTaskRecorder m_Recorder = recorder;

    public virtual void RegisterEvent() => EventSystem.S.Register(CreditEventID.OnCreditTaskTrigger, OnEventTrigger);

    public virtual void UnRegisterEvent() =>
        EventSystem.S.UnRegister(CreditEventID.OnCreditTaskTrigger, OnEventTrigger);

    /// <summary>A hook for tasks whose progress is kept elsewhere.</summary>
    public virtual void LoadCurrentNum()
    {
    }

    public virtual void OnEventTrigger(int key, params object[] args)
    {
        if (!CreditTaskTrigger.Names(args, m_Recorder.GetTaskType()))
        {
            return;
        }

        // The parameter is compared only if the trigger has a third argument and the record wants
        // one; a trigger with two arguments counts whatever the record wants.
        if (args.Length > 2 && m_Recorder.GetTaskTypeParam() is { Length: > 0 } wanted && MachineText.Of(args[2]) != wanted)
        {
            return;
        }

        m_Recorder.AddCurrent(CreditTaskTrigger.Count(args));
        CreditEvents.OnCreditTaskChecked.Send(m_Recorder);
    }
}
