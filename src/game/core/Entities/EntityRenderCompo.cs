namespace Plumbrix.Game;

/// <summary>Base of the components that show an entity; the loader stays its giver's to recycle.</summary>
public class EntityRenderCompo(ResLoader loader) : BaseComponent
{
    protected readonly ResLoader m_Loader = loader;
}
