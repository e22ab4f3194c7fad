namespace Norvex;

/// <summary>Base of a game's network client.</summary>
public abstract class AbstractClient : Behaviour;

/// <summary>Base of a game's network server.</summary>
public abstract class AbstractServer : Behaviour;
