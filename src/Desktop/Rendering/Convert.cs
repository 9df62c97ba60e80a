namespace Desktop.Rendering;

/// <summary>Model colours to raylib's byte colours.</summary>
internal static class Convert
{
    public static Raylib_cs.Color ToRaylib(Platform.Rendering.Color c) =>
        new(Platform.Rendering.Color.ToByte(c.R), Platform.Rendering.Color.ToByte(c.G), Platform.Rendering.Color.ToByte(c.B), Platform.Rendering.Color.ToByte(c.A));

    public static System.Numerics.Vector3 Rgb(Platform.Rendering.Color c) => new(c.R, c.G, c.B);
}
