using Platform.Core;

namespace Platform.UI;

/// <summary>Clips what its object's children draw (and where they take the pointer) to its rectangle.</summary>
public sealed class RectMask : Component
{
}
