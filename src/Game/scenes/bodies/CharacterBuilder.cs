using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Hits;
using Game.Combat.Kit;
using Game.Scenes.Bodies.Body;
using Game.Scenes.Shadows;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Scenes.Bodies;

/// <summary>
/// Builds a character on the shared node layout (<see cref="HumanRig"/>): one skinned body
/// (<see cref="BodyMesh"/>) on the root following the nodes, one collider and one <see cref="Hit_Body"/> per body part (head 0, body 1, arms 2, legs 3,
/// buttocks 4), a damage component and an animator on the root, a marker arrow above the head
/// (shown by the damage component for a target) and an empty "FX" node for effects. Works the
/// same for a scene object and for a template (build it under a template's transform).
/// </summary>
public static class CharacterBuilder
{
    /// <summary>Damage multipliers by body zone (head, body, arm, leg, buttocks): a head shot does the most, every zone kills a character of default hit points in one hit.</summary>
    public static readonly float[] ZoneMultipliers = [4f, 2f, 1.5f, 1.5f, 1.5f];

    /// <param name="yawDegrees">Which way the character faces: 0 looks along +Z, 90 along +X.</param>
    public static GameObject Build(CharacterBlueprint blueprint, Transform? parent, Vector3 position, float yawDegrees)
    {
        var root = new GameObject(blueprint.Name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = EulerMath.FromEuler(0, yawDegrees, 0);
        Furnish(root, blueprint);
        return root;
    }

    /// <summary>The same character as a template whose root is the character itself, for copies made while the mission runs.</summary>
    public static GameObject BuildTemplate(CharacterBlueprint blueprint)
    {
        var root = GameObject.CreateTemplate(blueprint.Name);
        Furnish(root, blueprint);
        return root;
    }

    /// <summary>
    /// A dead-body template of the character: the same nodes and look, no colliders (shots pass
    /// over it), and a fall (<see cref="BodyFall"/>) from the pose it is given.
    /// </summary>
    public static GameObject BuildDeadBody(CharacterBlueprint blueprint)
    {
        var root = GameObject.CreateTemplate(blueprint.Name + " dead body");
        BuildBody(root, blueprint, new Material(Color.White, blueprint.Name + " dead body"), hits: null);
        root.AddComponent<Animator>(a => a.Controller = CharacterAnimator.Fallen());
        root.AddComponent<BodyFall>(); // falls from the pose it is given, clear of walls
        return root;
    }

    private static void Furnish(GameObject root, CharacterBlueprint blueprint)
    {
        var body = new Material(Color.White, blueprint.Name + " body");
        var hits = new List<HitReceiver>();
        BuildBody(root, blueprint, body, hits);
        new GameObject(DamageComponent.EffectsNodeName, root.Transform);
        var arrow = BuildArrow(root);
        root.AddComponent<Animator>(a => a.Controller = CharacterAnimator.For(blueprint.Stance, freedHostage: blueprint.Role == CharacterRole.Hostage, IdleHabits.Of(blueprint)));
        root.AddComponent<BodyFall>();
        AddDamage(root, blueprint, arrow, hits);
    }

    /// <param name="hits">collects the hit receivers; null builds the body alone, with no colliders</param>
    private static void BuildBody(GameObject root, CharacterBlueprint blueprint, Material material, List<HitReceiver>? hits)
    {
        var look = blueprint.Look;
        root.Transform.LocalScale = new Vector3(look.Build.Height);
        var hips = Node(root.Transform, HumanRig.NameOf(HumanRig.Hips), HumanRig.HipsPivot);
        var torso = Part(hips, HumanRig.Torso, Vector3.Zero, hits, BodyZone.Body,
            go => go.AddComponent<BoxCollider>(c => { c.Center = new(0, 0.30f, 0); c.Size = new(0.44f, 0.58f, 0.26f); }));
        Part(torso, HumanRig.Head, HumanRig.NeckPivot, hits, BodyZone.Head,
            go => go.AddComponent<SphereCollider>(c => { c.Center = new(0, 0.15f, 0); c.Radius = 0.13f; }));
        foreach (bool right in new[] { false, true })
        {
            var shoulder = HumanRig.ShoulderPivot with { X = right ? HumanRig.ShoulderPivot.X : -HumanRig.ShoulderPivot.X };
            var arm = Part(torso, right ? HumanRig.ArmRight : HumanRig.ArmLeft, shoulder, hits, BodyZone.Arm, Limb(0.075f, 0.70f, -0.30f));
            var forearm = Node(arm, HumanRig.NameOf(right ? HumanRig.ForearmRight : HumanRig.ForearmLeft), HumanRig.ElbowPivot);
            if (HeldProps.For(blueprint.Stance, right) is { } held) Prop(forearm, held, blueprint.Name);
            else if (right && IdleHabits.Of(blueprint) == IdleHabit.Phone) Prop(forearm, HeldProps.Phone(), blueprint.Name);
        }
        Part(hips, HumanRig.Pelvis, Vector3.Zero, hits, BodyZone.Buttocks,
            go => go.AddComponent<BoxCollider>(c => { c.Center = new(0, -0.02f, 0); c.Size = new(0.40f, 0.22f, 0.26f); }));
        foreach (bool right in new[] { false, true })
        {
            var hip = HumanRig.HipJoint with { X = right ? HumanRig.HipJoint.X : -HumanRig.HipJoint.X };
            var leg = Part(hips, right ? HumanRig.LegRight : HumanRig.LegLeft, hip, hits, BodyZone.Leg, Limb(0.09f, 0.88f, -0.42f));
            Node(leg, HumanRig.NameOf(right ? HumanRig.ShinRight : HumanRig.ShinLeft), HumanRig.KneePivot);
        }
        root.AddComponent<SkinnedMeshRenderer>(r =>
        {
            r.sharedMesh = BodyMesh.Build(look);
            r.bones = BodyBones.Find(root.Transform);
            r.rootBone = hips;
            r.sharedMaterial = material;
        });
        ContactShadow.Under(root, new Vector2(0.45f, 0.45f), follow: hips);
    }

    /// <summary>What a hand carries, on the forearm's node so it follows the hand.</summary>
    private static void Prop(Transform forearm, Mesh mesh, string owner)
    {
        var go = new GameObject("Held", forearm);
        go.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.sharedMaterial = new Material(Color.White, owner + " held"); });
    }

    private static Action<GameObject> Limb(float radius, float length, float centreY) =>
        go => go.AddComponent<CapsuleCollider>(c =>
        {
            c.Center = new(0, centreY, 0);
            c.Radius = radius;
            c.Height = length;
            c.Direction = 1;
        });

    private static Transform Part(Transform parent, string path, Vector3 pivot, List<HitReceiver>? hits, int zone, Action<GameObject> addCollider)
    {
        var node = Node(parent, HumanRig.NameOf(path), pivot);
        if (hits is null) return node;
        var go = node.GameObject;
        addCollider(go);
        hits.Add(go.AddComponent<Hit_Body>(h => { h.Suffix = zone; h.DamageMult = ZoneMultipliers[zone]; }));
        return node;
    }

    private static Transform Node(Transform parent, string name, Vector3 localPosition)
    {
        var node = new GameObject(name, parent).Transform;
        node.LocalPosition = localPosition;
        return node;
    }

    private static GameObject BuildArrow(GameObject root)
    {
        var arrow = new GameObject(HumanRig.Arrow, root.Transform);
        arrow.Transform.LocalPosition = new Vector3(0, HumanRig.ArrowHeight, 0);
        arrow.AddComponent<MeshRenderer>(r => { r.mesh = MarkerArrow.Build(); r.sharedMaterial = MarkerArrow.NewMaterial(); });
        arrow.AddComponent<MarkerSize>();
        arrow.SetActive(false);
        return arrow;
    }

    private static void AddDamage(GameObject root, CharacterBlueprint blueprint, GameObject arrow, List<HitReceiver> hits)
    {
        var damage = root.AddComponent<DamageComponent>(d =>
        {
            d.npcType = blueprint.Type;
            d.deathType = blueprint.Death;
            d.hp = blueprint.HitPoints;
            d.haveAction = blueprint.HaveAction;
            d.arrow = arrow;
            d.hitBodies = hits;
            d.Enabled = !blueprint.StartsWithPlay;
        });
        if (blueprint.StartsWithPlay) root.AddComponent<WaitForPlay>(w => w.components.Add(damage));
    }
}
