/*
 * Checks the engine's handling of static fields on components. Manager only sets its fields and
 * has no code that clears them, so the null and zero values seen here come from the engine: the
 * instance on destroy, the rest when the host is disposed.
 */
using Platform.Core;
using Platform.Hosting;

namespace Platform.Tests.Core;

public sealed class StaticsTests
{
    private sealed class Manager : Component
    {
        public static Manager? instance;
        public static int runs;
        protected internal override void Awake() { instance = this; runs++; }
    }

    [Fact]
    public void The_static_instance_clears_when_destroyed_and_every_static_resets_with_the_host()
    {
        using (var host = new HeadlessHost())
        {
            var m = new GameObject("m").AddComponent<Manager>();
            Assert.Same(m, Manager.instance);
            Component.Destroy(m.GameObject);
            host.RunFrame();
            Assert.Null(Manager.instance);
            new GameObject("m2").AddComponent<Manager>();
            // The counter survives the first object's destruction; only the reference to the
            // destroyed object is cleared.
            Assert.Equal(2, Manager.runs);
        }
        Assert.Null(Manager.instance);
        Assert.Equal(0, Manager.runs);
    }
}
