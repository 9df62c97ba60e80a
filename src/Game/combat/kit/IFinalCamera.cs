using Platform.Core;

namespace Game.Combat.Kit;

/// <summary>
/// The mission's final camera, as the kit's bullet sees it: told once per bullet, at the first hit
/// receiver it strikes, which node was struck, so it can take over the view from there.
/// </summary>
public interface IFinalCamera
{
    void ActiveFinalCamera(Transform target);
}
