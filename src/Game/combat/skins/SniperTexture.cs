using Platform.Core;
using Platform.Input;

namespace Game.Combat.Skins;

/// <summary>A developer's texture switcher: Space (read from the keyboard itself) applies every retexturing set.</summary>
public sealed class SniperTexture : Component, IUpdatable
{
    public List<GunSkin> attributes = new();

    public void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) ChangeTexture();
    }

    public void ChangeTexture()
    {
        foreach (var set in attributes)
            for (int j = 0; j < set.mesh.Count && j < set.mat.Count; j++)
                foreach (var material in set.mesh[j].materials)
                    material.MainTexture = set.mat[j];
    }

    /// <summary>Kept for bound controls; it changes nothing.</summary>
    public void ChangeMats(int index) { }
}
