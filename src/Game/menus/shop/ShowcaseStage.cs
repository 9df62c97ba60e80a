using System.Numerics;
using Game.Combat.Skins;
using Game.Menus.Showcase;
using Game.Scenes.Rig;
using Platform.Core;
using Platform.Rendering;

namespace Game.Menus.Shop;

/// <summary>
/// The shop's stage, far below the backdrop: every rifle as a showcase of three complete models
/// (one per skin), a warm key light, and the template of the orbiting camera with the place it
/// starts from. The camera clears to the panels' navy so the stage reads as a studio.
/// </summary>
public sealed record ShowcaseStage(List<GunSkins> Guns, GameObject CameraTemplate, Transform CameraStart)
{
    public static readonly Vector3 StagePosition = new(0, -400, 0);
    private const float ModelScale = 1.5f;

    public static ShowcaseStage Build()
    {
        var stage = new GameObject("Showcase").Transform;
        stage.Position = StagePosition;
        var guns = RifleProfiles.All.Select(profile => BuildRifle(stage, profile)).ToList();

        // Studio lights: a warm key light in front and a cool fill behind, so the rifle reads far from the city's sun.
        AddLight(stage, new Vector3(2.5f, 2.2f, -1.5f), new Color(1.0f, 0.9f, 0.78f), 2.2f);
        AddLight(stage, new Vector3(-2.5f, 1.2f, 1.5f), new Color(0.6f, 0.7f, 0.9f), 1.2f);

        var start = new GameObject("GunCameraIns", stage).Transform;
        start.LocalPosition = new Vector3(5.55f, 1.45f, -0.5f);
        start.LookAt(StagePosition);

        var template = GameObject.CreateTemplate("GunCamera");
        template.AddComponent<Camera>(c =>
        {
            c.depth = 5;
            c.fieldOfView = 30;
            c.nearClipPlane = 0.05f;
            c.farClipPlane = 40;
            c.clearFlags = CameraClearFlags.SolidColor;
            c.backgroundColor = Color.FromBytes(14, 18, 28);
        });
        template.AddComponent<DragMouseOrbit>(o =>
        {
            o.distance = 5.8f;
            o.distanceMin = 1.4f;
            o.distanceMax = 7.5f;
            o.xSpeed = 24;
            o.ySpeed = 24;
        });
        return new ShowcaseStage(guns, template, start);
    }

    private static void AddLight(Transform stage, Vector3 at, Color color, float intensity)
    {
        var light = new GameObject("Studio light", stage);
        light.Transform.LocalPosition = at;
        light.AddComponent<Light>(l =>
        {
            l.type = LightType.Point;
            l.color = color;
            l.intensity = intensity;
            l.range = 9;
        });
    }

    /// <summary>One rifle's showcase: its three skin models, hidden until chosen; the pivot sits at the rifle's middle.</summary>
    private static GunSkins BuildRifle(Transform stage, RifleProfile profile)
    {
        var holder = new GameObject(profile.Name + " showcase", stage);
        holder.SetActive(false);
        var models = new List<GameObject>();
        for (int skin = 0; skin < RifleSkins.Count; skin++)
        {
            var model = RifleModelBuilder.Build(profile.Name + " " + RifleSkins.Names[skin].ToLowerInvariant(), holder.Transform, profile.Look, withHands: false);
            model.Furniture.GetComponent<MeshRenderer>()!.sharedMaterial = RifleSkins.MaterialFor(skin, profile.Look.Stock, profile.Name);
            model.Root.Transform.LocalScale = new Vector3(ModelScale);
            model.Root.Transform.LocalPosition = new Vector3(0, 0, -0.05f * ModelScale);
            model.Root.SetActive(false);
            models.Add(model.Root);
        }
        return holder.AddComponent<GunSkins>(g => g.guns = models);
    }
}
