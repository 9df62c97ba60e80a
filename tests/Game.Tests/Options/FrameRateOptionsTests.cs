using Game.Options;
using Platform.Hosting;

namespace Game.Tests.Options;

/// <summary>The frame-rate options: the rate each choice holds to, and the choice kept in the options file.</summary>
public sealed class FrameRateOptionsTests
{
    [Theory]
    // limit, what the display reports, --max-fps, in the background, frames a second held (0 = none)
    [InlineData(FrameRateLimit.Display, 144, null, false, 144)]
    [InlineData(FrameRateLimit.Display, 0, null, false, 60)]       // a virtual display reports nothing
    [InlineData(FrameRateLimit.Display, 9999, null, false, 60)]    // nor does a driver that reports nonsense
    [InlineData(FrameRateLimit.Fps30, 144, null, false, 30)]
    [InlineData(FrameRateLimit.Fps240, 60, null, false, 240)]
    [InlineData(FrameRateLimit.Unlimited, 60, null, false, 0)]
    [InlineData(FrameRateLimit.Display, 60, null, true, 10)]       // without the focus or minimised
    [InlineData(FrameRateLimit.Unlimited, 60, null, true, 10)]
    [InlineData(FrameRateLimit.Fps30, 60, 0, false, 0)]            // a tool's --max-fps 0
    [InlineData(FrameRateLimit.Display, 60, 500, true, 500)]       // a tool's rate holds in the background too
    public void Each_choice_holds_its_rate(FrameRateLimit limit, int display, int? commandLine, bool background, int expected) =>
        Assert.Equal(expected, FrameRateTarget.Now(limit, display, commandLine, background));

    [Fact]
    public void The_frame_rate_and_vsync_are_kept_across_a_restart_and_default_to_the_display_with_vsync()
    {
        string folder = Directory.CreateTempSubdirectory("farsight-fps-").FullName;
        try
        {
            using (new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
            {
                Assert.Equal((FrameRateLimit.Display, true), (GameOptions.Current.FrameRate, GameOptions.Current.VSync));
                GameOptions.Current.FrameRate = FrameRateLimit.Fps144;
                GameOptions.Current.VSync = false;
                GameOptions.Save();
            }
            using (new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
                Assert.Equal((FrameRateLimit.Fps144, false), (GameOptions.Current.FrameRate, GameOptions.Current.VSync));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
