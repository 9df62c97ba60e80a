using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private readonly HeadlessHost host = TestUi.Host();
    private readonly Canvas canvas = TestUi.Canvas();
    private readonly InputField field;
    private readonly Text shown;
    private readonly Text placeholder;
    private readonly List<string> ended = new();

    private static readonly Vector2 OnField = new(300, 130);
    private static readonly Vector2 Elsewhere = new(1500, 900);

    public InputFieldTests()
    {
        var box = TestUi.Box(canvas, "Name", new Vector2(100, 100), new Vector2(500, 60));
        shown = new GameObject("Text", box.Transform).AddComponent<Text>();
        placeholder = new GameObject("Placeholder", box.Transform).AddComponent<Text>(t => t.text = "PlayerName");
        field = box.GameObject.AddComponent<InputField>(f =>
        {
            f.textComponent = shown;
            f.placeholder = placeholder;
        });
        field.onEndEdit.AddListener(ended.Add);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Zoë Łukasz", 0, "Zoë Łukasz")]
    [InlineData("Дмитрий", 4, "Дмит")]
    [InlineData("Ωmega_Ça€", 12, "Ωmega_Ça€")]
    [InlineData("🙂🎯🙂", 2, "🙂🎯")] // emoji are surrogate pairs: none is cut in half
    [InlineData("e\u0301e\u0301e\u0301", 2, "e\u0301e\u0301")] // a letter with its accent counts once
    [InlineData("שלום עולם", 4, "שלום")]
    [InlineData("a\u0007b\tc\u001bd", 0, "abcd")] // control characters are dropped
    [InlineData("abc\b\bx", 0, "ax")]
    [InlineData("🙂\b", 0, "")]
    [InlineData("\b\bok", 0, "ok")]
    public void Typed_characters_respect_the_limit_and_never_split_a_character(string typed, int limit, string expected)
    {
        field.characterLimit = limit;
        TestUi.Click(host, OnField);

        host.Input.Type(typed);
        host.RunFrame();

        Assert.Equal(expected, field.text);
        Assert.Equal(expected, shown.text);
        Assert.Equal(expected.Length, field.caretPosition);
    }

    [Theory]
    [InlineData("abcdef", "abcd")] // refused letters are not typed
    [InlineData("abe\u0301\u0301\u0301", "abe\u0301")] // a letter typed with too many marks keeps the first ones
    [InlineData("ab\b\bxyz12", "xyz1")]
    public void Typing_takes_only_what_the_field_accepts(string typed, string expected)
    {
        field.accepts = text => text.EnumerateRunes().Count() <= 4;
        TestUi.Click(host, OnField);

        host.Input.Type(typed);
        host.RunFrame();

        Assert.Equal(expected, field.text);
        Assert.Equal(expected.Length, field.caretPosition);
    }

    [Fact]
    public void Only_a_field_that_was_clicked_reads_the_keyboard_and_a_click_elsewhere_ends_the_edit()
    {
        host.Input.Type("ignored");
        host.RunFrame();
        Assert.Equal("", field.text);
        Assert.True(placeholder.Enabled);

        TestUi.Click(host, OnField);
        Assert.True(field.isFocused);
        Assert.True(UISystem.For(host.Engine).Router.IsTextEntryActive);
        host.Input.Type("Mara");
        host.RunFrame();
        Assert.False(placeholder.Enabled);

        TestUi.Click(host, Elsewhere);
        host.Input.Type("X");
        host.RunFrame();

        Assert.False(field.isFocused);
        Assert.Equal("Mara", field.text);
        Assert.Equal(new[] { "Mara" }, ended);
    }

    [Fact]
    public void Return_ends_the_edit_and_the_caret_moves_by_whole_characters()
    {
        TestUi.Click(host, OnField);
        host.Input.Type("a🙂b");
        host.RunFrame();
        Tap(KeyCode.LeftArrow);
        Tap(KeyCode.LeftArrow);
        host.Input.Type("\b");
        host.RunFrame();
        Assert.Equal("🙂b", field.text);
        Assert.Equal(0, field.caretPosition);

        Tap(KeyCode.RightArrow);
        Assert.Equal(2, field.caretPosition); // past both halves of the emoji
        host.Input.Type("\n");
        host.RunFrame();

        Assert.False(field.isFocused);
        Assert.Equal(new[] { "🙂b" }, ended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Return_presses_the_submit_button_once_and_a_click_elsewhere_does_not(bool byReturn)
    {
        var ok = TestUi.Button(canvas, "Ok", new Vector2(100, 300), new Vector2(200, 60));
        ok.shortcut = KeyCode.Return;
        int presses = 0;
        ok.onClick.AddListener(() => presses++);
        field.submitButton = ok;

        TestUi.Click(host, OnField);
        host.Input.Type("Mara");
        host.RunFrame();
        if (byReturn)
        {
            host.Input.Type("\n");
            Tap(KeyCode.Return);
        }
        else TestUi.Click(host, Elsewhere);
        host.RunFrames(3);

        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Mara" }, ended);
        Assert.Equal(byReturn ? 1 : 0, presses);
    }

    [Fact]
    public void Text_set_from_code_is_cut_to_the_limit_and_announced_once()
    {
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.characterLimit = 5;

        field.text = "Александр";
        field.text = "Алекс";

        Assert.Equal("Алекс", field.text);
        Assert.Equal(new[] { "Алекс" }, changes);
    }

    [Fact]
    public void The_caret_blinks_in_real_time_and_shows_again_when_typing()
    {
        TestUi.Click(host, OnField);
        host.Engine.Clock.TimeScale = 0; // a paused game still blinks
        Assert.True(field.CaretVisible);

        host.RunRealSeconds(0.6f);
        Assert.False(field.CaretVisible);

        host.Input.Type("k");
        host.RunFrame();
        Assert.True(field.CaretVisible);
    }

    private void Tap(KeyCode key)
    {
        host.Input.PressKey(key);
        host.RunFrame();
        host.Input.ReleaseKey(key);
        host.RunFrame();
    }
}
