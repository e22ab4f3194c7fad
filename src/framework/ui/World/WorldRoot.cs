namespace Norvex;

/// <summary>Marks the scene's world camera and environment.</summary>
public partial class WorldRoot : Behaviour
{
    [Authored] private Camera? m_WorldCamera;
    [Authored] private Transform? m_EnvironmentRoot;

    public Camera? worldCamera => m_WorldCamera;

    public Transform? environmentRoot => m_EnvironmentRoot;
}
