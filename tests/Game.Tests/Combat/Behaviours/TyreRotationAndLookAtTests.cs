/*
 * Steps two behaviours frame by frame in a headless host and reads the outcome from their
 * transforms. xUnit creates the class anew for each case, so each has its own host, disposed
 * afterwards.
 */
using System.Numerics;
using Game.Combat.Behaviours;
using Platform.Core;
using Platform.Hosting;

namespace Game.Tests.Combat.Behaviours;

/// <summary>A wheel that spins a fixed step per frame, and an object that keeps facing its target.</summary>
public sealed class TyreRotationAndLookAtTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 30f)]
    [InlineData(-2f, -20f)]
    public void A_tyre_turns_its_speed_in_degrees_each_frame_whatever_the_frame_length(float speed, float afterTenFrames)
    {
        var tyre = new GameObject("Tyre").AddComponent<TyreRotation>(t => t.speed = speed);
        host.RunFrame();
        var start = tyre.Transform.LocalRotation;
        // Frames alternate between 1/30 and 1/90 s, about 0.22 s in all: a speed of 3 scaled by
        // time would turn less than 1 degree, not 30.
        for (int i = 0; i < 10; i++) host.RunFrame(i % 2 == 0 ? 1f / 30 : 1f / 90);

        var turned = Quaternion.Inverse(start) * tyre.Transform.LocalRotation;
        // For a turn about X, the quaternion's X and W are the sine and cosine of half the angle,
        // hence the doubling.
        float degrees = 2 * MathF.Atan2(turned.X, turned.W) * EulerMath.RadToDeg;
        Assert.Equal(afterTenFrames, degrees, 2);
        Assert.Equal(0, turned.Y, 4);
        Assert.Equal(0, turned.Z, 4);
    }

    [Fact]
    public void An_object_keeps_facing_its_target_once_one_is_set()
    {
        var looker = new GameObject("Looker").AddComponent<LookAt>();
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(10, 0, 0);
        host.RunFrame();
        Assert.Equal(Vector3.UnitZ, looker.Transform.Forward);

        looker.SetLookObject(target.Transform);
        host.RunFrame();
        Assert.True(Vector3.Distance(Vector3.UnitX, looker.Transform.Forward) < 1e-4f);
        // Moving the target without calling SetLookObject again shows that the facing follows it.
        target.Transform.Position = new Vector3(0, 0, -5);
        host.RunFrame();
        Assert.True(Vector3.Distance(-Vector3.UnitZ, looker.Transform.Forward) < 1e-4f);
    }
}
