namespace Norvex.Engine;

/// <summary>A behaviour that hears when its node leaves a <see cref="SpawnPool"/> and when it goes back.</summary>
public interface ISpawnListener
{
    /// <summary>The node has just been activated.</summary>
    void OnSpawned();

    /// <summary>The node is about to be deactivated.</summary>
    void OnDespawned();
}

/// <summary>Lends out copies of one object, which wait inactive under its node and carry the node's name.</summary>
public sealed class SpawnPool : Behaviour
{
    private readonly Stack<SceneObject> m_Idle = new();

    // Each loan has a number, so that a delayed return cannot end a later loan of the same object.
    private readonly Dictionary<SceneObject, int> m_Loans = [];
    private Func<Transform, SceneObject>? m_Make;
    private int m_LastLoan;

    /// <summary>The most copies there will ever be; 0 for no limit.</summary>
    public int Capacity { get; private set; }

    public int IdleCount => m_Idle.Count;

    public int SpawnedCount => m_Loans.Count;

    /// <summary>Takes what makes an inactive copy under a parent, and makes the first copies at once.</summary>
    public void SetUp(Func<Transform, SceneObject> make, int preload, int capacity)
    {
        (m_Make, Capacity) = (make, capacity);
        while (m_Idle.Count < preload && Make() is { } copy)
        {
            m_Idle.Push(copy);
        }
    }

    /// <summary>An active copy, or null when all that the capacity allows are out.</summary>
    public SceneObject? Spawn()
    {
        if (!m_Idle.TryPop(out SceneObject? copy) && (copy = Make()) is null)
        {
            return null;
        }

        m_Loans[copy] = ++m_LastLoan;
        copy.SetActive(true);
        copy.GetAll<ISpawnListener>().ForEach(listener => listener.OnSpawned());
        return copy;
    }

    /// <summary>Takes a copy back, now or after a delay in game time. One that is not out is ignored.</summary>
    public void Despawn(SceneObject copy, float delay = 0f)
    {
        if (delay > 0f && m_Loans.TryGetValue(copy, out int loan))
        {
            StartTask(DespawnLater(copy, loan, delay));
        }
        else if (m_Loans.Remove(copy) && copy.IsAlive())
        {
            copy.GetAll<ISpawnListener>().ForEach(listener => listener.OnDespawned());
            copy.SetActive(false);
            copy.Transform.SetParent(Transform);
            m_Idle.Push(copy);
        }
    }

    private System.Collections.IEnumerator DespawnLater(SceneObject copy, int loan, float delay)
    {
        yield return Wait.Seconds(delay);
        if (m_Loans.GetValueOrDefault(copy) == loan)
        {
            Despawn(copy);
        }
    }

    private SceneObject? Make()
    {
        if (m_Make is null || (Capacity > 0 && IdleCount + SpawnedCount >= Capacity))
        {
            return null;
        }

        SceneObject copy = m_Make(Transform);
        copy.Name = SceneObject.Name;
        return copy;
    }
}
