using Game.Screens;
using Platform.Audio;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Mission;

public class TextTyperTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly HeadlessHost host = new();
    private readonly Text label;
    private readonly TextTyper typer;
    private readonly AudioSource clicks;
    private readonly HashSet<long> clickVoices = new();

    public TextTyperTests()
    {
        var go = new GameObject("Typed");
        label = go.AddComponent<Text>();
        clicks = go.AddComponent<AudioSource>();
        typer = go.AddComponent<TextTyper>(t =>
        {
            t.textt = label;
            t.letterPause = 0.1f;
            t.audioSource = clicks;
            t.typingSound = AudioSynth.TypingTick;
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>Runs game time frame by frame, noting every click started on the way.</summary>
    private void RunSeconds(float seconds)
    {
        double until = host.Engine.Clock.GameTimeExact + seconds - 1e-6;
        while (host.Engine.Clock.GameTimeExact < until)
        {
            host.RunFrame(Frame);
            foreach (var voice in clicks.Voices)
                if (voice.Clip == AudioSynth.TypingTick) clickVoices.Add(voice.Id);
        }
    }

    [Fact]
    public void Types_one_character_per_pause_after_the_start_delay_with_a_click_each()
    {
        typer.StartTexting("a b");
        RunSeconds(0.45f);
        Assert.Equal("", label.text);
        RunSeconds(0.1f);
        Assert.Equal("a", label.text);
        RunSeconds(0.1f);
        Assert.Equal("a ", label.text);
        RunSeconds(0.1f);
        Assert.Equal("a b", label.text);
        Assert.Equal(3, clickVoices.Count);
    }

    [Fact]
    public void Restart_with_one_argument_lets_the_earlier_typing_run_on_so_they_interleave()
    {
        typer.StartTexting("abcd");
        RunSeconds(0.72f);
        Assert.Equal("abc", label.text);

        typer.StartTexting("XY");
        RunSeconds(0.65f);

        Assert.Equal("dXY", label.text);
    }

    [Fact]
    public void Restart_with_a_delay_stops_the_earlier_typing()
    {
        typer.StartTexting("abcd");
        RunSeconds(0.62f);
        typer.StartTexting("XY", 0.1f);
        RunSeconds(0.5f);
        Assert.Equal("XY", label.text);
    }

    [Fact]
    public void Stop_within_the_start_delay_does_not_prevent_the_typing()
    {
        typer.StartTexting("ok", 0.2f);
        typer.Stop();
        RunSeconds(0.5f);
        Assert.Equal("ok", label.text);
    }

    [Fact]
    public void Empty_text_types_nothing_and_switches_the_typer_off_a_second_later()
    {
        typer.StartTexting("");
        RunSeconds(0.9f);
        Assert.True(typer.Enabled);
        RunSeconds(0.3f);
        Assert.False(typer.Enabled);
        Assert.Equal("", label.text);
    }

    [Fact]
    public void Typing_continues_from_whatever_the_label_shows()
    {
        typer.StartTexting("xyz");
        Assert.True(host.RunUntil(() => label.text == "x", maxFrames: 40, Frame));
        label.text = "[";
        RunSeconds(0.3f);
        Assert.Equal("[yz", label.text);
    }
}
