using Platform.Core;

namespace Game.Scenes.Rig;

/// <summary>
/// A rifle's model as the rig wires it: the root (which the rifle component sways), the body its
/// clips move, the bolt and magazine nodes, the muzzle and the case ejection port, and the stock
/// and forend (the furniture), whose material a skin replaces.
/// </summary>
public sealed record RifleModel(GameObject Root, Transform Body, Transform Bolt, Transform Magazine, Transform Muzzle, Transform ShellSpawn, GameObject Furniture);
