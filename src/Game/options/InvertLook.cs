namespace Game.Options;

/// <summary>When pushing the mouse forward looks down instead of up.</summary>
public enum InvertLook
{
    Off,
    ScopedOnly,
    Always,
}
