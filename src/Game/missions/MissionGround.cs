using System.Numerics;
using Platform.Core;

namespace Game.Missions;

/// <summary>Builds a mode's own ground under its mission object; gives the vantage point and the point the view opens on.</summary>
internal delegate (Vector3 Vantage, Vector3 Focus) MissionGround(Transform mission);
