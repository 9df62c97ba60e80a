
namespace Desktop.Rendering;

/// <summary>
/// Many static renderers of one surface merged into one GPU mesh, with the world box around them.
/// A backdrop batch holds huge pieces (the ground) that are drawn after everything in front of them.
/// Its renderers share one layer, so a camera's culling mask takes or leaves the whole batch.
/// </summary>
internal sealed record StaticBatch(Raylib_cs.Mesh Gpu, SurfaceKey Surface, Platform.Physics.Bounds Bounds, int RendererCount, bool IsBackdrop, int Layer);
