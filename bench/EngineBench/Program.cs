using Platform.Core;
using System.Diagnostics;
using EngineBench;
using Platform;

// One engine frame over 10,000 every-frame components against a hand-written loop that calls the
// same method on the same objects (through the same interface), alternated in one run, then the
// steady-state allocation of engine frames.
int Components = int.TryParse(Environment.GetEnvironmentVariable("BENCH_COMPONENTS"), out var n) ? n : 10_000;
const int Rounds = 1000;
const int FramesPerRound = 10;
const int AllocationFrames = 10_000;
const float FrameSeconds = 1f / 60f;

using var engine = new Engine();
var tickers = new IUpdatable[Components];
for (int i = 0; i < Components; i++) tickers[i] = new GameObject("t" + i).AddComponent<Ticker>();
for (int i = 0; i < 200; i++) { engine.Frame(FrameSeconds); HandLoop(tickers); }

var engineTimes = new List<double>();
var loopTimes = new List<double>();
for (int round = 0; round < Rounds; round++)
{
    engineTimes.Add(Measure(() => engine.Frame(FrameSeconds)));
    loopTimes.Add(Measure(() => HandLoop(tickers)));
}

double engineMedian = Median(engineTimes), loopMedian = Median(loopTimes);
long allocated = AllocatedOver(AllocationFrames, () => engine.Frame(FrameSeconds));
long probe = AllocatedOver(1, () => GC.KeepAlive(new byte[1000]));

Console.WriteLine($"components: {Components}, rounds: {Rounds} x {FramesPerRound} frames, alternated");
Console.WriteLine($"engine frame median: {engineMedian:0.0} us");
Console.WriteLine($"hand loop median:    {loopMedian:0.0} us");
Console.WriteLine($"ratio: {engineMedian / loopMedian:0.00} (goal <= 1.30)");
Console.WriteLine($"allocated over {AllocationFrames} steady frames: {allocated} bytes (goal 0)");
Console.WriteLine($"probe allocation of 1000 bytes seen as: {probe} bytes ({(probe >= 1000 ? "probe works" : "PROBE BROKEN")})");
return engineMedian / loopMedian <= 1.3 && allocated == 0 && probe >= 1000 ? 0 : 1;

static void HandLoop(IUpdatable[] items)
{
    for (int i = 0; i < items.Length; i++) items[i].Update();
}

static double Measure(Action frame)
{
    long start = Stopwatch.GetTimestamp();
    for (int i = 0; i < FramesPerRound; i++) frame();
    return Stopwatch.GetElapsedTime(start).TotalMicroseconds / FramesPerRound;
}

static long AllocatedOver(int frames, Action frame)
{
    long before = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < frames; i++) frame();
    return GC.GetAllocatedBytesForCurrentThread() - before;
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted[sorted.Count / 2];
}
