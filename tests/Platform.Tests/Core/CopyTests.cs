/*
 * Checks what Component.Instantiate makes of a template: a copied component with its object tree,
 * or an object placed under a parent. A test builds the tree by hand, copies it while the headless
 * host is live, and compares references on both sides. References into the tree must lead to the
 * copy's own parts, while references out of it must stay the same object.
 */
using Platform.Core;
using Platform.Hosting;

namespace Platform.Tests.Core;

public sealed class CopyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Rig : Component, IUpdatable
    {
        public Transform? head;
        public Rig? self;
        public GameObject? outside;
        public Transform[] parts = Array.Empty<Transform>();
        public List<GameObject> list = new();
        public int hitPoints;
        public int updates;
        /// <summary>
        /// Starts at -1 so that an Awake that never ran can't pass for one that saw the default 0.
        /// Reading 7 later proves that field values are in place before Awake runs.
        /// </summary>
        public int hitPointsSeenInAwake = -1;
        protected internal override void Awake() => hitPointsSeenInAwake = hitPoints;
        public void Update() => updates++;
    }

    [Fact]
    public void A_copy_of_a_template_points_into_itself_keeps_outside_references_and_is_named_clone()
    {
        var outside = new GameObject("scene-object");
        var template = GameObject.CreateTemplate("Enemy");
        var head = new GameObject("Head", template.Transform);
        var rig = template.AddComponent<Rig>();
        rig.head = head.Transform;
        rig.self = rig;
        rig.outside = outside;
        // One child and the root itself, so that an array copy has to redirect both kinds of
        // element.
        rig.parts = new[] { head.Transform, template.Transform };
        rig.list.Add(head);
        rig.hitPoints = 7;

        var copy = Component.Instantiate(rig);
        host.RunFrames(2);

        Assert.Equal("Enemy(Clone)", copy.GameObject.Name);
        Assert.NotSame(rig, copy);
        Assert.Same(copy.GameObject.Transform.Find("Head"), copy.head);
        Assert.Same(copy, copy.self);
        Assert.Same(outside, copy.outside);
        Assert.Equal(new[] { copy.head, copy.Transform }, copy.parts);
        Assert.Same(copy.head!.GameObject, copy.list[0]);
        Assert.NotSame(rig.parts, copy.parts);
        Assert.Equal(7, copy.hitPointsSeenInAwake);
        Assert.Equal(2, copy.updates);
        Assert.Equal(0, rig.updates); // templates never update
        Assert.Same(head.Transform, rig.head); // the template is untouched
    }

    [Fact]
    public void A_copy_keeps_inactive_children_inactive_and_takes_the_given_placement()
    {
        var template = GameObject.CreateTemplate("Crate");
        var hidden = new GameObject("Hidden", template.Transform);
        hidden.SetActive(false);
        var parent = new GameObject("parent");
        parent.Transform.Position = new System.Numerics.Vector3(10, 0, 0);

        var copy = Component.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The parent stands at x = 10, so a placement that had the parent's offset added would
        // read 11 here instead of 1.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
        Assert.False(copy.Transform.Find("Hidden")!.GameObject.ActiveSelf);
        Assert.True(copy.ActiveInHierarchy);
    }
}
