using Platform.Core;

namespace Game.Missions;

/// <summary>
/// Builds a mission's people, props and rule script under its mission object, so they appear only
/// with their mission. <paramref name="environment"/> is the shared environment the mission stands
/// in (none for a mode on its own ground), for a cast that stands on what the environment built.
/// </summary>
internal delegate void MissionCast(Transform mission, GameObject? environment);
