using Game.Combat.Hits;
using Platform.Core;
using Platform.Hosting;

namespace Game.Tests.Combat.Characters;

/// <summary>The score display: points by distance band, the best distance, and the label's three seconds.</summary>
public sealed class ScoreManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScoreManager score;

    public ScoreManagerTests()
    {
        score = new GameObject("Score").AddComponent<ScoreManager>();
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(5, 523.4f, 530)]      // (52 + 1) × 5 × 2
    [InlineData(10, 500f, 510)]       // exactly 500 m is still the first band
    [InlineData(10, 500.01f, 1020)]
    [InlineData(1, 1000f, 202)]
    [InlineData(1, 1000.5f, 505)]
    [InlineData(2, 1600f, 3220)]
    public void PointsGrowWithTheDistanceBand(int worth, float metres, int points)
    {
        score.AddScore(worth, metres, BodyZone.Body);
        Assert.Equal(points, score.scorePlus);
        Assert.Equal(points, score.Score);
    }

    [Fact]
    public void The_best_distance_stays_and_the_label_lasts_three_seconds_after_the_last_kill()
    {
        score.AddScore(1, 300, BodyZone.Head);
        score.AddScore(1, 120, 9);
        Assert.Equal(300, score.BestDistance);
        Assert.Equal("Head shot", score.hitType); // an unknown zone keeps the last label

        host.RunGameSeconds(ScoreManager.ShowSeconds - 0.1f);
        Assert.True(score.showdistance);
        host.RunGameSeconds(0.2f);
        Assert.False(score.showdistance);
    }
}
