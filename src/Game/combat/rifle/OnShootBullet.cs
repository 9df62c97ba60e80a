namespace Game.Combat.Rifle;

/// <summary>A handler of the rifle's shot event: no arguments, no result.</summary>
public delegate void OnShootBullet();
