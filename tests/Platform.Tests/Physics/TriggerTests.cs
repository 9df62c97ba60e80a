/*
 * Checks which enter and exit events a trigger zone delivers, to whom and at which moment. The
 * constructor builds a trigger cube of side 10 at the origin, inside the engine the host field
 * started, and gives it a Listener that appends to the shared events list. Tests place, move or
 * remove colliders, call Step to run one physics step, and then compare the list. Events come only
 * from a physics step, so a change to the scene has to be followed by Step before its effect can
 * be asserted.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Timing;

namespace Platform.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists by the time the
    /// zone's object is created.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> events = new();
    private readonly BoxCollider zone;

    public TriggerTests()
    {
        zone = Shapes.Box("Zone", new Vector3(0, 0, 0), new Vector3(10), trigger: true);
        Listen(zone.GameObject);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Writes "object: enter/exit other" for every trigger event its object hears.</summary>
    private sealed class Listener : Component, ITriggerReceiver
    {
        /// <summary>
        /// Filled in by the AddComponent callback in Listen; a listener added without it would
        /// throw at its first event.
        /// </summary>
        public List<string> log = null!;
        public void OnTriggerEnter(Collider other) => log.Add($"{GameObject.Name}: enter {Describe(other)}");
        public void OnTriggerExit(Collider other) => log.Add($"{GameObject.Name}: exit {Describe(other)}");
        /// <summary>
        /// The == also answers true for a destroyed collider, as the Zombie test shows, so an exit
        /// caused by destruction is written without touching its GameObject.
        /// </summary>
        private static string Describe(Collider c) => c == null ? "(gone)" : c.GameObject.Name;
    }

    private void Listen(GameObject go) => go.AddComponent<Listener>(l => l.log = events);

    /// <summary>
    /// The frame lasts one fixed step, which is what lets physics run; the 0.001 s frame in the
    /// destroy test is too short for that.
    /// </summary>
    private void Step() => host.RunFrame(GameClock.FixedStepSeconds);

    [Fact]
    public void An_occupant_that_walks_in_and_out_is_reported_once_each_way_to_both_objects()
    {
        var walker = Shapes.Sphere("Walker", new Vector3(-20, 0, 0), 0.5f);
        Listen(walker.GameObject);
        Step();
        Assert.Empty(events);

        // The zone spans x from -5 to 5, so -4 is inside while -20 and 20 are well clear of it.
        walker.Transform.Position = new Vector3(-4, 0, 0);
        Step();
        walker.Transform.Position = new Vector3(0, 0, 0);
        Step();
        // A further step with the walker at rest inside must not repeat the enter event.
        Step();
        walker.Transform.Position = new Vector3(20, 0, 0);
        Step();

        Assert.Equal(new[] { "Walker: enter Zone", "Zone: enter Walker", "Walker: exit Zone", "Zone: exit Walker" }, events);
    }

    [Fact]
    public void A_body_part_carried_across_the_edge_by_its_moving_parent_enters()
    {
        var character = new GameObject("Character");
        character.Transform.Position = new Vector3(-30, 0, 0);
        Shapes.Sphere("Hand", new Vector3(-23, 0, 0), 0.2f, parent: character.Transform);
        Step();

        character.Transform.Position = new Vector3(-10, 0, 0); // the hand is now at x = -3, inside
        Step();

        Assert.Equal(new[] { "Zone: enter Hand" }, events);
    }

    [Fact]
    public void Objects_created_or_shown_inside_a_zone_enter_at_the_next_step()
    {
        // Box and capsule both lie inside the zone, but the box is hidden before the first step
        // and so has not entered yet.
        var hidden = Shapes.Box("Hidden", new Vector3(2, 0, 0), new Vector3(1));
        hidden.GameObject.SetActive(false);
        Step();

        Shapes.Capsule("Created", new Vector3(-2, 0, 0), 0.3f, 1.8f);
        hidden.GameObject.SetActive(true);
        Assert.Empty(events); // nothing before the physics step
        Step();

        // Which of the two enters first is left open: sorting and reversing puts Hidden ahead of
        // Created whatever the order of arrival.
        Assert.Equal(new[] { "Zone: enter Hidden", "Zone: enter Created" }, events.OrderBy(e => e).Reverse());
    }

    [Fact]
    public void Destroying_hiding_or_disabling_an_occupant_makes_it_leave()
    {
        var a = Shapes.Sphere("A", new Vector3(1, 0, 0), 0.5f);
        var b = Shapes.Sphere("B", new Vector3(2, 0, 0), 0.5f);
        var c = Shapes.Sphere("C", new Vector3(3, 0, 0), 0.5f);
        Step();
        events.Clear();

        Component.Destroy(a.GameObject);
        b.GameObject.SetActive(false);
        c.Enabled = false;
        host.RunFrame(0.001f); // a frame too short for a physics step
        Assert.Empty(events);
        Step();

        // The order of the exits is left open. Only A was destroyed and has lost its name; B and C
        // still exist and can be named.
        Assert.Equal(3, events.Count);
        Assert.Contains("Zone: exit (gone)", events);
        Assert.Contains("Zone: exit B", events);
        Assert.Contains("Zone: exit C", events);
    }

    [Fact]
    public void A_zone_that_moves_onto_still_objects_reports_them_and_they_hear_it()
    {
        var crate = Shapes.Box("Crate", new Vector3(50, 0, 0), new Vector3(1));
        Listen(crate.GameObject);
        Step();

        // The zone now spans x from 43 to 53 and covers the crate at 50, which itself has not
        // moved.
        zone.Transform.Position = new Vector3(48, 0, 0);
        Step();

        Assert.Equal(new[] { "Zone: enter Crate", "Crate: enter Zone" }, events);
    }

    [Fact]
    public void A_handler_may_destroy_what_entered_and_the_exit_follows_at_the_next_step()
    {
        // Destroyer sits beside the Listener on the zone, so the same enter event is both logged
        // and answered by destroying the sphere.
        zone.GameObject.AddComponent<Destroyer>();
        var zombie = Shapes.Sphere("Zombie", new Vector3(-20, 0, 0), 0.5f);
        Step();

        zombie.Transform.Position = Vector3.Zero;
        Step();
        Step();

        Assert.Equal(new[] { "Zone: enter Zombie", "Zone: exit (gone)" }, events);
        Assert.True(zombie == null);
    }

    private sealed class Destroyer : Component, ITriggerReceiver
    {
        public void OnTriggerEnter(Collider other) => Destroy(other.GameObject);
        public void OnTriggerExit(Collider other) { }
    }

    [Fact]
    public void A_copy_of_a_template_is_struck_and_reported_where_it_was_placed_and_the_template_never_is()
    {
        var template = GameObject.CreateTemplate("Prisoner");
        template.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; });
        template.Transform.Position = new Vector3(0, 0, 30);
        Step();
        // The ray runs from z = 20 through the template's place at z = 30, so it would hit if
        // templates took part in physics.
        Assert.False(Platform.Physics.Physics.Raycast(new Vector3(0, 0, 20), Vector3.UnitZ, 100));

        var copy = Component.Instantiate(template, new Vector3(1, 0, 0), Quaternion.Identity);
        Step();

        Assert.Equal(new[] { "Zone: enter Prisoner(Clone)" }, events);
        // On its way the ray meets the zone's face at z = -5 before the capsule at z = 0, yet the
        // capsule is the hit: the trigger is not reported here.
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(1, 0, -20), Vector3.UnitZ, out var hit, 100, LayerMask.AllLayers));
        Assert.Same(copy.GetComponent<Collider>(), hit.Collider);
        Assert.False(Platform.Physics.Physics.Raycast(new Vector3(0, 0, 20), Vector3.UnitZ, 100));
    }

    [Fact]
    public void Two_still_solids_never_report_each_other_and_a_zone_does_not_report_its_own_object()
    {
        Shapes.Box("Wall", new Vector3(1, 0, 0), new Vector3(1));
        Shapes.Box("Floor", new Vector3(1, 0, 0), new Vector3(3));
        // This solid sphere lies within the zone's box but belongs to the same object, so it must
        // bring no event.
        zone.GameObject.AddComponent<SphereCollider>(s => s.Radius = 1);
        Step();
        Step();

        Assert.Equal(new[] { "Zone: enter Floor", "Zone: enter Wall" }, events.OrderBy(e => e));
    }
}
