namespace Platform;

public enum LightType { Directional, Point }
