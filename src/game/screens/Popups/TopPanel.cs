namespace Plumbrix.Game;

/// <summary>An animated screen that needs no code: its template is all there is to it.</summary>
public sealed class TopPanel : AbstractAnimPanel;
