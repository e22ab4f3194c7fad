namespace Norvex.Engine;

/// <summary>Lets the graphics of the canvas beside it take pointer input, for as long as it is enabled.</summary>
public sealed class Raycaster : Behaviour
{
    /// <summary>Appends this canvas's graphics under a screen point, top first, even while it is switched off.</summary>
    public void Cast(Vector2 screenPoint, List<Graphic> hits) =>
        Stage.System<PointerSystem>().Cast(screenPoint, hits, through: this);

    protected override void OnCreate() => Stage.System<PointerSystem>();
}
