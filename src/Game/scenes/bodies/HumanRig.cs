using System.Numerics;

namespace Game.Scenes.Bodies;

/// <summary>
/// The node layout every character shares, so clips, dead bodies and the mission scripts can
/// find parts by name: the hips carry the torso (with head and arms, each bending at its elbow), the pelvis and the
/// legs (each bending at its knee).
/// Pivots are joints (neck, shoulders, hips), so rotating a node swings its limb. Metres, about
/// 1.8 m tall with the feet at the root.
/// </summary>
public static class HumanRig
{
    public const string Hips = "Hips";
    public const string Torso = "Hips/Torso";
    public const string Head = "Hips/Torso/Head";
    public const string ArmLeft = "Hips/Torso/ArmL";
    public const string ArmRight = "Hips/Torso/ArmR";
    public const string ForearmLeft = "Hips/Torso/ArmL/ForearmL";
    public const string ForearmRight = "Hips/Torso/ArmR/ForearmR";
    public const string Pelvis = "Hips/Pelvis";
    public const string LegLeft = "Hips/LegL";
    public const string LegRight = "Hips/LegR";
    public const string ShinLeft = "Hips/LegL/ShinL";
    public const string ShinRight = "Hips/LegR/ShinR";
    public const string Arrow = "Arrow";

    public static readonly Vector3 HipsPivot = new(0, 0.93f, 0);
    /// <summary>The hips' height when seated on a seat 0.55 m high (a park bench's): the buttocks rest on it.</summary>
    public const float SeatedHipsHeight = 0.68f;

    public static readonly Vector3 NeckPivot = new(0, 0.60f, 0);
    public static readonly Vector3 ShoulderPivot = new(0.25f, 0.53f, 0);
    public static readonly Vector3 HipJoint = new(0.10f, -0.07f, 0);
    public static readonly Vector3 ElbowPivot = new(0, -0.31f, 0);
    public static readonly Vector3 KneePivot = new(0, -0.43f, 0);

    /// <summary>Height of the top of the head above the feet.</summary>
    public const float HeadTop = 1.8f;

    /// <summary>Height of the marker arrow's tip above the feet at its model's size.</summary>
    public const float ArrowHeight = 2.06f;

    /// <summary>The last segment of a node path: the node's own name.</summary>
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
