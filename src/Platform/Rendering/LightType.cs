namespace Platform.Rendering;

public enum LightType { Directional, Point }
