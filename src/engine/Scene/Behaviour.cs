using System.Collections;

namespace Norvex.Engine;

/// <summary>A piece of logic or appearance on a scene object. An exception in a hook is logged and the frame goes on.</summary>
public abstract partial class Behaviour : IDestroyable
{
    /// <summary>The node it lives on. It is not yet set while the constructor runs.</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Stage Stage => SceneObject.Stage;

    /// <summary>Its own switch. A disabled behaviour is still created, but gets no frames.</summary>
    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (SceneObject is not null)
            {
                Refresh();
            }
        }
    } = true;

    /// <summary>Whether it is between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Whether <see cref="OnCreate"/> has begun.</summary>
    public bool IsCreated { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <summary>Takes the behaviour off its node at the end of the frame.</summary>
    public void Remove() => Stage.DestroyLater(this, 0f);

    /// <summary>Takes the behaviour off its node at once.</summary>
    public void RemoveNow() => RunDestruction();

    /// <summary>Runs a task's first step now, and the others as they fall due. Deactivating the node ends it.</summary>
    public RunningTask StartTask(IEnumerator steps) => Stage.System<TaskSystem>().Start(steps, this);

    /// <summary>Ends every task that this behaviour started.</summary>
    public void StopAllTasks() => TaskEpoch++;

    public override string ToString() => $"{SceneObject} ({GetType().Name})";

    /// <summary>Once, when the node is first active. Nodes further down the tree are created afterwards.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, before its first frame.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After all frame hooks, tasks and tweens.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Only for a behaviour that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    /// <summary>The node's rectangle changed. Like the three below, it is sent only after creation.</summary>
    protected virtual void OnRectResized() { }

    /// <summary>The node or one of its ancestors got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went or changed its place among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>A child's rectangle changed, or the child was switched on or off.</summary>
    protected virtual void OnChildReshaped() { }
}
