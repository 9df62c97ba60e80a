using System.Numerics;
using Game.Scenes.Bodies;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;

namespace Desktop.Scenes;

/// <summary>
/// A developer's scene for looking at people: a row of every role and several variants on open
/// ground under the low sun, some walking, running or shambling, one reading on a bench, and the
/// fallen (from a shot in the chest, the head and a leg), seen from the shot
/// named by FARSIGHT_LINEUP_SHOT: "close" (the row at 6 m), "portrait" (three people at 2 m), "face" (one face at 100 m through the
/// strongest zoom), "crowd" (the row at 60 m as the naked eye sees it), "zoom" (the row at 60 m at
/// full zoom), "fallen" (the dead at 4 m); FARSIGHT_LINEUP_QUALITY sets the graphics quality.
/// </summary>
public static class LineupSceneBuilder
{
    public const string Name = "lineup";

    public static SceneDefinition Definition() => new(Name, Build);

    private static readonly (CharacterRole Role, Stance Stance, int Variant)[] row =
    [
        (CharacterRole.Target, Stance.Standing, 0), (CharacterRole.Target, Stance.Pistol, 1), (CharacterRole.Target, Stance.Briefcase, 2),
        (CharacterRole.Bystander, Stance.Standing, 0), (CharacterRole.Bystander, Stance.Standing, 1), (CharacterRole.Bystander, Stance.Standing, 2),
        (CharacterRole.Bystander, Stance.Standing, 3), (CharacterRole.Bystander, Stance.Standing, 4), (CharacterRole.Bystander, Stance.Standing, 5),
        (CharacterRole.Hostage, Stance.HandsUp, 1), (CharacterRole.Police, Stance.Pistol, 0), (CharacterRole.Police, Stance.Standing, 3),
        (CharacterRole.Prisoner, Stance.Standing, 0), (CharacterRole.Zombie, Stance.Reaching, 0), (CharacterRole.Zombie, Stance.Reaching, 1),
    ];

    private static void Build()
    {
        if (int.TryParse(Environment.GetEnvironmentVariable("FARSIGHT_LINEUP_QUALITY"), out int quality)) Platform.Services.QualitySettings.SetQualityLevel(quality);
        SceneKit.Sun(24, 160 + 180 + (Environment.GetEnvironmentVariable("FARSIGHT_LINEUP_SUN") is { } sun ? float.Parse(sun) : 0));
        var ground = ProceduralTextures.Noise(128, Color.FromBytes(120, 128, 96), Color.FromBytes(160, 164, 126), cells: 8, seed: 4);
        SceneKit.Prop("Ground", MeshGenerator.Plane(1600, 1600), new Material("ground") { MainTexture = ground, MainTextureScale = new Vector2(200, 200) }, Vector3.Zero);
        SceneKit.Prop("Wall", MeshGenerator.Box(30, 4, 0.4f), new Material(Color.FromBytes(200, 190, 170), "wall"), new Vector3(0, 2, 6));
        for (int i = 0; i < row.Length; i++)
        {
            var (role, stance, variant) = row[i];
            var go = CharacterBuilder.Build(new CharacterBlueprint($"{role} {variant}", role, stance, variant, StartsWithPlay: false), null,
                new Vector3((i - row.Length / 2) * 0.9f, 0, 0), 180 + (i % 3 - 1) * 20);
            if (i == 4 || i == 7) go.GetComponent<Animator>()!.SetBool(CharacterAnimator.RunningParameter, true);
            if (i == 7) go.GetComponent<Animator>()!.SetBool(CharacterAnimator.SprintingParameter, true);
            if (role == CharacterRole.Zombie) go.GetComponent<Animator>()!.Controller = CharacterAnimator.Moving(CharacterClips.ShambleCycle());
        }
        var wood = new Material(Color.FromBytes(115, 76, 46), "bench");
        SceneKit.Prop("Seat", MeshGenerator.Box(2.2f, 0.1f, 0.6f), wood, new Vector3(-5f, 0.5f, -1.5f));
        SceneKit.Prop("Back", MeshGenerator.Box(2.2f, 0.5f, 0.08f), wood, new Vector3(-5f, 0.8f, -1.2f));
        CharacterBuilder.Build(new CharacterBlueprint("Reader", CharacterRole.Bystander, Stance.Sitting, 6, StartsWithPlay: false), null, new Vector3(-5.3f, 0, -1.45f), 180);
        foreach (var (x, variant, zone, part) in new[] { (-2.2f, 5, 1, HumanRig.Torso), (0.2f, 2, 0, HumanRig.Head), (2.4f, 7, 3, HumanRig.LegLeft) })
        {
            var dead = CharacterBuilder.Build(new CharacterBlueprint("Fallen", CharacterRole.Bystander, Variant: variant, StartsWithPlay: false), null, new Vector3(x, 0, -3), 150);
            var damage = dead.GetComponent<Game.Combat.Kit.DamageComponent>()!;
            (damage.deadsuffix, damage.hitobject) = (zone, dead.Transform.Find(part)!.GameObject);
            dead.GetComponent<Animator>()!.SetTrigger(CharacterAnimator.DeathTrigger);
        }
        var (eye, look, fov) = (Environment.GetEnvironmentVariable("FARSIGHT_LINEUP_SHOT") ?? "close") switch
        {
            "face" => (new Vector3(-0.9f * 3, 1.75f, -100), new Vector3(-0.9f * 3, 1.68f, 0), 2.2f),
            "portrait" => (new Vector3(-2.2f, 1.62f, -2.2f), new Vector3(-2.2f, 1.45f, 0), 38f),
            "crowd" => (new Vector3(0, 6, -60), new Vector3(0, 1, 0), 55f),
            "zoom" => (new Vector3(0, 6, -60), new Vector3(0, 1, 0), 12f),
            "fallen" => (new Vector3(0, 2.6f, -7.5f), new Vector3(0, 0.2f, -3), 50f),
            _ => (new Vector3(0, 1.6f, -7), new Vector3(0, 1.1f, 0), 60f),
        };
        var cam = SceneKit.MainCamera(eye, look, fov);
        cam.farClipPlane = 1500;
    }
}
