using Platform.Core;
using Platform.Rendering;

namespace Platform.Services;

/// <summary>The device's vibration; a desktop has none, so the view gives a short shake instead.</summary>
public static class Handheld
{
    public static void Vibrate()
    {
        Engine.Current.Device.CountVibration();
        if (Camera.main is not { } view) return;
        var shake = view.GetComponent<VibrationShake>() ?? view.GameObject.AddComponent<VibrationShake>();
        shake.Begin();
    }
}
