using Game.Combat.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Characters;

/// <summary>
/// Keeps a marker arrow a readable size on screen: grown with its distance from the view camera
/// and that camera's field of view so it stands a fixed share of the screen's height, never
/// smaller than its own model. Scaled about its tip, so it still points at the head below. Gone
/// once the mission has ended: the end camera may stop beside a marked character, whose arrow
/// would then stand huge behind the end screen.
/// </summary>
public sealed class MarkerSize : Component, ILateUpdatable
{
    /// <summary>Share of the screen's height the arrow stands at least.</summary>
    public float screenShare = 0.05f;

    /// <summary>Height of the arrow's model, metres.</summary>
    public float modelHeight = MarkerArrow.Height;

    [NotCopied] private Camera? view;

    public void LateUpdate()
    {
        if (MissionLink.View?.HasEnded == true)
        {
            GameObject.SetActive(false);
            return;
        }
        if (view == null || !view.Enabled || !view.GameObject.ActiveInHierarchy) view = Camera.main;
        if (view == null) return;
        float distance = (Transform.Position - view.Transform.Position).Length();
        Transform.LocalScale = new System.Numerics.Vector3(Scale(distance, view.fieldOfView, screenShare, modelHeight));
    }

    /// <summary>The arrow's scale at <paramref name="distance"/> metres seen at <paramref name="fieldOfView"/> degrees.</summary>
    public static float Scale(float distance, float fieldOfView, float screenShare, float modelHeight)
    {
        float viewHeight = 2 * distance * MathF.Tan(fieldOfView * MathF.PI / 360f);
        return MathF.Max(1f, screenShare * viewHeight / modelHeight);
    }
}
