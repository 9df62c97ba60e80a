using Game.Tests.Scenes;
using Platform.Audio;

namespace Game.Tests.Mission;

public class CrowdTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Crowd_panics_once_one_second_after_the_first_shot(int k, bool crowd)
    {
        using var run = MissionRun.Story(k);
        run.Confirm();
        run.Session.AlertPublic();
        run.RunGame(0.5f);
        run.Session.AlertPublic();
        run.RunGame(0.45f);
        Assert.Empty(run.Heard);

        run.RunGame(2);

        Assert.Equal(crowd ? [AudioSynth.CrowdPanic.Name] : [], run.Heard);
        Assert.Equal(1, run.Session.alertPublicCheck);
    }
}
