using System.Text.Json.Serialization;
using Platform.Input;

namespace Game.Options;

/// <summary>
/// The desktop's own preferences, beyond the saved progress: aiming, the controls, the bullet camera,
/// motion and marker colours, the frame rate. Every default leaves the game exactly as it plays without them.
/// </summary>
public sealed class DesktopOptions
{
    public const float MinScopedSensitivity = 0.25f;
    public const float MaxScopedSensitivity = 2f;

    /// <summary>Look speed while scoped, as a share of the usual one.</summary>
    public float ScopedSensitivity { get; set; } = 1f;
    public InvertLook InvertY { get; set; } = InvertLook.Off;
    /// <summary>A small wide view in a corner of the scope that marks the mission's targets.</summary>
    public bool SpotterInset { get; set; }
    /// <summary>Averages the mouse motion over a few frames; off means raw motion.</summary>
    public bool SmoothMouse { get; set; }
    public BulletCameraMode BulletCamera { get; set; } = BulletCameraMode.Always;
    /// <summary>After the bullet camera, the scope comes back at the zoom used before it; off, the view comes back unzoomed.</summary>
    public bool BackToScope { get; set; } = true;
    public MotionLevel Motion { get; set; } = MotionLevel.Full;
    public MarkerPalette Markers { get; set; } = MarkerPalette.Standard;
    /// <summary>What the scope tells and how hard the wind blows (<see cref="AssistRules"/>).</summary>
    public AssistLevel Assist { get; set; } = AssistLevel.Marksman;
    /// <summary>Whether the two test-ad networks are set up; off is what --no-ads does, from the next start.</summary>
    public bool TestAds { get; set; } = true;
    /// <summary>The most frames a second the window shows; the display's rate by default.</summary>
    public FrameRateLimit FrameRate { get; set; } = FrameRateLimit.Display;
    /// <summary>Presents wait for the display's refresh, where the driver honours it.</summary>
    public bool VSync { get; set; } = true;
    /// <summary>The keys, mouse buttons and pad buttons of every action; the defaults are the game's own.</summary>
    public ControlBindings Controls { get; set; } = new();

    /// <summary>Hand-edited values brought back into their ranges; a value that means nothing becomes its default.</summary>
    public DesktopOptions Normalised()
    {
        var d = new DesktopOptions();
        ScopedSensitivity = float.IsFinite(ScopedSensitivity) ? Math.Clamp(ScopedSensitivity, MinScopedSensitivity, MaxScopedSensitivity) : d.ScopedSensitivity;
        if (!Enum.IsDefined(InvertY)) InvertY = d.InvertY;
        if (!Enum.IsDefined(BulletCamera)) BulletCamera = d.BulletCamera;
        if (!Enum.IsDefined(Motion)) Motion = d.Motion;
        if (!Enum.IsDefined(Markers)) Markers = d.Markers;
        if (!Enum.IsDefined(Assist)) Assist = d.Assist;
        if (!Enum.IsDefined(FrameRate)) FrameRate = d.FrameRate;
        Controls ??= d.Controls;
        return this;
    }

    /// <summary>The share of shake, kick and sway the view keeps.</summary>
    [JsonIgnore]
    public float MotionScale => Motion switch
    {
        MotionLevel.Reduced => 0.3f,
        MotionLevel.Off => 0f,
        _ => 1f,
    };
}
