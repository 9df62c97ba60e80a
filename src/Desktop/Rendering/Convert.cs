namespace Desktop.Rendering;

/// <summary>Model colours to raylib's byte colours.</summary>
internal static class Convert
{
    public static Raylib_cs.Color ToRaylib(Platform.Color c) =>
        new(Platform.Color.ToByte(c.R), Platform.Color.ToByte(c.G), Platform.Color.ToByte(c.B), Platform.Color.ToByte(c.A));

    public static System.Numerics.Vector3 Rgb(Platform.Color c) => new(c.R, c.G, c.B);
}
