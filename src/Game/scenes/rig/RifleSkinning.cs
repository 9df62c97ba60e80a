using Game.Combat.Skins;

namespace Game.Scenes.Rig;

/// <summary>Gives a rifle model in play its skins: its furniture puts on the saved skin's material whenever it is shown.</summary>
public static class RifleSkinning
{
    public static RifleModel Wear(RifleModel model, RifleProfile profile)
    {
        var materials = RifleSkins.MaterialsFor(profile.Look.Stock, profile.Name);
        model.Furniture.AddComponent<ApplyGunTexture>(a => a.mats = materials);
        return model;
    }
}
