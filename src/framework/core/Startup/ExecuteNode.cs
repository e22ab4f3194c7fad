namespace Norvex;

/// <summary>One start-up step. It lasts until <see cref="isFinish"/> is set, and at least one frame.</summary>
public class ExecuteNode
{
    private string m_Tips = "Default";
    private float m_Progress;
    private bool m_IsFinish;

    /// <summary>How far the step is, from 0 to 1.</summary>
    public virtual float progress { get => m_Progress; set => m_Progress = value; }

    /// <summary>What the step does, in a few words for a loading screen.</summary>
    public virtual string tips { get => m_Tips; set => m_Tips = value; }

    public bool isFinish { get => m_IsFinish; set => m_IsFinish = value; }

    public virtual void OnBegin() { }

    /// <summary>Once a frame while the step is current.</summary>
    public virtual void OnExecute() { }

    public virtual void OnEnd() { }
}
