namespace Norvex;

/// <summary>A fan-out menu of all the children that its template gives it.</summary>
public sealed class CustomPopopMeau : AbstractPopupMenu
{
    protected override float firstGap => 4;

    protected override void OnCreate()
    {
        m_ButtonCount = subButtons.Count();
        base.OnCreate();
    }
}
