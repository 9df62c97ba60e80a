using Game.Combat.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Bodies;

/// <summary>
/// Keeps a marker arrow a readable size on screen: grown with its distance from the view camera
/// and that camera's field of view so it stands a fixed share of the screen's height, never
/// smaller than its own model. Scaled about its tip, so it still points at the head below, and
/// lifted with its size so a gap of a third of its height always shows over the head. Gone
/// once the mission has ended: the end camera may stop beside a marked character, whose arrow
/// would then stand huge behind the end screen.
/// </summary>
public sealed class MarkerSize : Component, ILateUpdatable
{
    /// <summary>Share of the screen's height the arrow stands at least.</summary>
    public float screenShare = 0.05f;

    /// <summary>Height of the arrow's model, metres.</summary>
    public float modelHeight = MarkerArrow.Height;

    /// <summary>Height of the top of the head above the character's feet, metres.</summary>
    public float headTop = HumanRig.HeadTop;

    /// <summary>The gap between the head and the arrow's tip, as a share of the arrow's own drawn height.</summary>
    public float clearance = 0.35f;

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
        // The body's build scales its root, so the arrow's local scale undoes that to keep its
        // share of the screen; its tip, in the body's own measure, then clears the head as before.
        float build = Transform.Parent?.LossyScale.Y ?? 1f;
        float scale = Scale(distance, view.fieldOfView, screenShare, modelHeight) / (build > 0 ? build : 1f);
        Transform.LocalScale = new System.Numerics.Vector3(scale);
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Y = TipHeight(scale, headTop, clearance, modelHeight) };
    }

    /// <summary>
    /// Where the tip stands above the feet at <paramref name="scale"/>: the gap over the head grows
    /// with the arrow, so at every zoom and distance arrow and head read as two shapes.
    /// </summary>
    public static float TipHeight(float scale, float headTop, float clearance, float modelHeight) =>
        headTop + clearance * modelHeight * scale;

    /// <summary>The arrow's scale at <paramref name="distance"/> metres seen at <paramref name="fieldOfView"/> degrees.</summary>
    public static float Scale(float distance, float fieldOfView, float screenShare, float modelHeight)
    {
        float viewHeight = 2 * distance * MathF.Tan(fieldOfView * MathF.PI / 360f);
        return MathF.Max(1f, screenShare * viewHeight / modelHeight);
    }
}
