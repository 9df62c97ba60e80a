namespace Desktop.Rendering;

/// <summary>
/// Which build of the lit program a draw needs. The software rasteriser runs both sides of every
/// branch, so work a surface cannot use (sampling a texture, the window-glass reflection) is left
/// out of its build instead of being skipped by a uniform at run time.
/// </summary>
[Flags]
internal enum LitVariant
{
    Plain = 0,
    /// <summary>Transforms come per instance rather than as one model matrix.</summary>
    Instanced = 1,
    /// <summary>Samples the surface's texture.</summary>
    Textured = 2,
    /// <summary>The texture marks glass with alpha below one, which reflects the sky.</summary>
    Glass = 4,
    /// <summary>A point light reaches what is drawn; the light loop, even when empty, costs about a quarter of a frame's processor time.</summary>
    PointLights = 8,
    /// <summary>The sun's shadow map dims the sunlight (medium and high quality).</summary>
    Shadowed = 16,
}
