using System.Numerics;
using Game.Combat.Ballistics;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Scenes.Environments;

/// <summary>Trees lean and sway with the mission's wind; their solids stay where a bullet expects them.</summary>
public sealed class TreeSwayTests
{
    /// <summary>The crowns' leaves, farthest downwind over a few seconds of play, in metres along +X.</summary>
    private static (float Least, float Most, Vector3 Solid, Vector3 SolidAfter) Sway(float windSpeed, float gust = 0f)
    {
        using var host = new HeadlessHost();
        if (windSpeed > 0) new GameObject("Air").AddComponent<MissionWind>(w =>
        {
            w.setting = new WindSetting(windSpeed, 90f, gust);
            w.share = static () => 1f;
        });
        var tree = new EnvironmentKit(new GameObject("Place").Transform).Tree(new Vector3(10, 0, 40), 10);
        var crown = tree.GetComponentInChildren<SphereCollider>()!;
        var leaves = crown.GetComponentInChildren<MeshRenderer>()!;
        Assert.False(leaves.isStatic, "Swaying leaves are drawn as moving pieces.");
        var solid = crown.Transform.Position;
        float least = float.MaxValue, most = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            host.RunFrame();
            float downwind = leaves.Transform.Position.X - solid.X;
            least = MathF.Min(least, downwind);
            most = MathF.Max(most, downwind);
            Assert.InRange(leaves.Transform.Position.Z - solid.Z, -0.5f, 0.5f);
        }
        return (least, most, solid, crown.Transform.Position);
    }

    [Fact]
    public void In_still_air_the_crowns_rest_and_in_a_wind_they_lean_downwind_and_sway_more_as_it_grows()
    {
        var calm = Sway(0f);
        Assert.Equal((0f, 0f), (calm.Least, calm.Most));

        var breeze = Sway(5f);
        var gale = Sway(12f);
        // A 5 m/s breeze leans a crown 7 m up some 20 cm, swinging about that; a gale more than twice as far.
        Assert.True(breeze.Least > 0.05f && breeze.Most < 0.5f, $"In a breeze the crown swung {breeze.Least:0.00}–{breeze.Most:0.00} m downwind.");
        Assert.True(breeze.Most - breeze.Least > 0.05f, "The crown should sway, not only lean.");
        float Middle((float Least, float Most, Vector3, Vector3) s) => (s.Least + s.Most) / 2;
        Assert.True(Middle(gale) > 2f * Middle(breeze), $"A gale should lean the crown twice as far as a breeze ({Middle(gale):0.00} against {Middle(breeze):0.00} m).");
        Assert.True(gale.Most - gale.Least > breeze.Most - breeze.Least, "A gale swings the crown harder.");
        // The solid a bullet strikes never moves.
        Assert.Equal(gale.Solid, gale.SolidAfter);
    }

    [Fact]
    public void A_gust_leans_the_crowns_farther_than_the_steady_wind_alone()
    {
        var steady = Sway(5f);
        var gusty = Sway(5f, gust: 6f);
        Assert.True(gusty.Most > steady.Most + 0.1f, $"Gusts should carry the crown farther ({gusty.Most:0.00} against {steady.Most:0.00} m).");
    }
}
