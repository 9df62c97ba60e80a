using System.Diagnostics;
using Platform.Hosting;
using Platform.Physics;

namespace PhysicsBench;

/// <summary>
/// Ray casts against 2,000 colliders laid out like a gameplay scene: the physics world's broad
/// phase against a brute-force loop over the same colliders, checked to give the same hits, timed
/// alternately in one run; then the bytes allocated per query in steady state. Goal: 20× faster
/// and 0 bytes per query. Run: dotnet run -c Release --project bench/PhysicsBench
/// "--scale N" lays out N times the scene (N = 10: about 100,000 colliders) with a tenth of the rays
/// per N, and the goal becomes 100×.
/// </summary>
internal static class Program
{
    private const int RayCount = 20_000;
    private const int Rounds = 15;

    private static int Main(string[] args)
    {
        int at = Array.IndexOf(args, "--scale");
        int scale = at >= 0 && at + 1 < args.Length ? Math.Max(1, int.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture)) : 1;
        int rayCount = scale == 1 ? RayCount : Math.Max(1_000, RayCount / scale);
        double goal = scale == 1 ? 50 : 100;
        using var host = new HeadlessHost();
        var scene = GameplayScene.Build(buildings: 750 * scale, props: 2249 * scale, characters: 875 * scale);
        host.RunFrame();
        var rays = scene.MakeRays(rayCount);
        var world = (PhysicsWorld)host.Engine.Physics;
        var brute = new BruteForceCaster(scene.Colliders);
        Console.WriteLine($"{scene.Colliders.Count} colliders, {rayCount} rays");

        int mismatches = CompareHits(world, brute, rays, out int hits);
        Console.WriteLine($"same hits: {rayCount - mismatches} of {rayCount} rays agree ({hits} strike something)");

        var treeTimes = new List<double>();
        var bruteTimes = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            treeTimes.Add(NanosecondsPerRay(world, rays));
            bruteTimes.Add(NanosecondsPerRay(brute, rays));
        }
        double tree = Median(treeTimes), loop = Median(bruteTimes), speedup = loop / tree;
        Console.WriteLine($"broad phase: {tree:F0} ns per ray (median of {Rounds} rounds)");
        Console.WriteLine($"brute force: {loop:F0} ns per ray");
        Console.WriteLine($"speed-up: {speedup:F1}x (goal {goal:0}x)");

        var (bytesPerQuery, probeSeen) = MeasureAllocation(world, rays);
        Console.WriteLine($"allocated: {bytesPerQuery:F3} bytes per query (probe allocation of 1,000 bytes seen as {probeSeen})");

        StreetLife.Start(scene.Colliders);
        var (bytesPerFrame, msPerFrame) = WalkingFrames(host);
        Console.WriteLine($"a frame with every character walking (path, animator, body parts refitting, zones rechecked): {msPerFrame:F2} ms, {bytesPerFrame:F1} bytes");

        bool ok = mismatches == 0 && speedup >= goal && bytesPerQuery == 0 && probeSeen >= 1000;
        Console.WriteLine(ok ? "PASS" : "FAIL");
        return ok ? 0 : 1;
    }

    private static int CompareHits(IRaycaster a, IRaycaster b, BenchRay[] rays, out int hits)
    {
        int mismatches = 0;
        hits = 0;
        foreach (var r in rays)
        {
            bool hitA = a.Raycast(r.Origin, r.Direction, out var ha, r.MaxDistance, Physics.DefaultRaycastLayers);
            bool hitB = b.Raycast(r.Origin, r.Direction, out var hb, r.MaxDistance, Physics.DefaultRaycastLayers);
            if (hitA) hits++;
            bool same = hitA == hitB && (!hitA || (ha.Collider == hb.Collider && MathF.Abs(ha.Distance - hb.Distance) < 1e-3f
                && float.IsFinite(ha.Distance) && ha.Distance <= r.MaxDistance));
            if (same) continue;
            if (mismatches++ < 5)
                Console.WriteLine($"  differs: {r} -> {(hitA ? $"{ha.Collider.Name} at {ha.Distance}" : "nothing")} vs {(hitB ? $"{hb.Collider.Name} at {hb.Distance}" : "nothing")}");
        }
        return mismatches;
    }

    private static double NanosecondsPerRay(IRaycaster caster, BenchRay[] rays)
    {
        int struck = 0;
        var watch = Stopwatch.StartNew();
        foreach (var r in rays)
            if (caster.Raycast(r.Origin, r.Direction, out _, r.MaxDistance, Physics.DefaultRaycastLayers)) struck++;
        watch.Stop();
        GC.KeepAlive(struck);
        return watch.Elapsed.TotalNanoseconds / rays.Length;
    }

    /// <summary>Bytes per query over every ray, after warm-up; the probe proves the counter sees an allocation made between two readings.</summary>
    private static (double BytesPerQuery, long ProbeSeen) MeasureAllocation(PhysicsWorld world, BenchRay[] rays)
    {
        NanosecondsPerRay(world, rays);
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var r in rays) world.Raycast(r.Origin, r.Direction, out _, r.MaxDistance, Physics.DefaultRaycastLayers);
        long after = GC.GetAllocatedBytesForCurrentThread();
        long probeStart = GC.GetAllocatedBytesForCurrentThread();
        var probe = new byte[1000];
        long probeSeen = GC.GetAllocatedBytesForCurrentThread() - probeStart;
        GC.KeepAlive(probe);
        return ((after - before) / (double)rays.Length, probeSeen);
    }

    /// <summary>Bytes and milliseconds per frame over 300 frames of 20 ms (one physics step each), after warm-up.</summary>
    private static (double Bytes, double Milliseconds) WalkingFrames(HeadlessHost host)
    {
        host.RunFrames(120, 0.02f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(300, 0.02f);
        watch.Stop();
        return ((GC.GetAllocatedBytesForCurrentThread() - before) / 300.0, watch.Elapsed.TotalMilliseconds / 300);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
