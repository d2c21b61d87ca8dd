namespace DoorGunner.Game;

/// <summary>
/// One row of the bullet's kill rules: which hit objects it covers, in which levels, what it tells the
/// hit object, which counter it raises and whether the kill bleeds. The level test asks the engine the hit happened in.
/// </summary>
internal sealed record KillRule(Func<GameObject, bool> Covers, Func<Engine, bool> InLevel, Action<GameObject> Kill, KillCounter Counter, bool Blood);
