using Game.Combat.Behaviours;
using Game.Combat.Kit;
using Game.Scenes.Bodies;
using Platform.Core;
using Platform.Paths;

namespace Game.Scenes.Endless;

/// <summary>
/// The templates the endless modes copy their enemies from: a prisoner in orange or a zombie in
/// grey-green, tagged for the trigger zones, moved by a path follower, and dying by the dead-body
/// swap with no bullet camera (nothing would bring the view back). Each copy tells the endless
/// mode of its death; a prisoner that reaches the end of his path fails the mission. Every copy
/// takes a look of its own as it comes in (<see cref="VariedLook"/>), and its dead body takes it over.
/// </summary>
internal static class EndlessEnemies
{
    /// <summary>Seconds between a prisoner reaching the wall and the failure screen.</summary>
    public const int EscapeFailureDelaySeconds = 2;

    public static GameObject Prisoner(int variant) =>
        Template(new CharacterBlueprint("Prisoner", CharacterRole.Prisoner, Variant: variant, StartsWithPlay: false), DestroyMe.PrisonerTag, escapes: true);

    public static GameObject Zombie(int variant) =>
        Template(new CharacterBlueprint("Zombie", CharacterRole.Zombie, Stance.Reaching, variant, StartsWithPlay: false), DestroyMe.ZombieTag, escapes: false);

    private static GameObject Template(CharacterBlueprint character, string tag, bool escapes)
    {
        var blueprint = character with { Death = DamageComponent.DeathType.Ragdoll, HaveAction = false };
        var template = CharacterBuilder.BuildTemplate(blueprint);
        Tag(template, tag);
        template.GetComponent<DamageComponent>()!.deadbody.Add(CharacterBuilder.BuildDeadBody(blueprint));
        template.AddComponent<PathFollower>(f => f.PathEndDelay = EscapeFailureDelaySeconds);
        template.AddComponent<SurvivalEnemy>();
        template.AddComponent<VariedLook>(v => v.role = blueprint.Role); // its counter comes with the lanes
        if (escapes)
        {
            template.AddComponent<EscapeFailsMission>();
            template.AddComponent<EscapeRoute>(r => r.label = "Prisoner to the wall");
        }
        return template;
    }

    /// <summary>The root and the torso carry the tag; of all the body parts only the torso counts in a zone, so each enemy enters it once.</summary>
    private static void Tag(GameObject template, string tag)
    {
        template.Tag = tag;
        template.Transform.Find(HumanRig.Torso)!.GameObject.Tag = tag;
    }
}
