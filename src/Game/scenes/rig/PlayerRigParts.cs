using Game.Combat.Kit;
using Game.Combat.Rifle;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;

namespace Game.Scenes.Rig;

/// <summary>A built player rig: the body the mission hands to the session, its view and rifle cameras, controller, holder, input and rifles in holder order.</summary>
public sealed record PlayerRigParts(GameObject Root, Camera ViewCamera, Camera GunCamera, FirstPersonController Controller, GunHolder Holder,
    FirstPersonInput Input, IReadOnlyList<GunAnimated> Rifles);
