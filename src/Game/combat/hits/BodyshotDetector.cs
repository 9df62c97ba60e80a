using Platform.Core;

namespace Game.Combat.Hits;

/// <summary>A marker component with no behaviour, kept so scenes may place it.</summary>
public sealed class BodyshotDetector : Component
{
}
