using Platform.Core;

namespace Platform.Services;

/// <summary>Static facade over the graphics quality level; the window backend maps the level to its rendering settings.</summary>
public static class QualitySettings
{
    public static int GetQualityLevel() => Engine.Current.Device.QualityLevel;

    public static void SetQualityLevel(int index) => Engine.Current.Device.QualityLevel = index;
}
