using Game.Menus.Name;
using Game.Menus.TopBar;
using Game.Save;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Menus;

/// <summary>Player names held to what they draw, wherever they come from: typed into the field or hand-edited into the saved file.</summary>
public class PlayerNameTests
{
    private const string Acute = "\u0301", Grave = "\u0300", Tilde = "\u0303";

    /// <summary>A font whose every code point is 40 reference pixels wide: ten of them fill the name box.</summary>
    private sealed class WideLetters : ITextMeasurer
    {
        public float Width(string text, int fontSize, bool bold) => text.EnumerateRunes().Count() * 40f;
    }

    public static TheoryData<string, string, string> Names => new()
    {
        { "plain", "Kestrel", "Kestrel" },
        { "composed accents stay", "Ärjä", "Ärjä" },
        { "a typed accent becomes the font's letter", "Rene" + Acute, "René" },
        { "two marks on a letter stay", "a" + Acute + Tilde, "á" + Tilde },
        { "marks past two go", "o" + Grave + Acute + Tilde + Tilde + "k", "ò" + Acute + "k" },
        { "a mark with no letter is dropped", Acute + "ab", "ab" },
        { "control characters go", "A\tB\u0000C\u001b", "ABC" },
        { "a broken surrogate half goes", "x\uD800y", "xy" },
        { "letters past sixteen go", "ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLMNOP" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_is_cut_to_what_it_may_draw(string what, string raw, string kept) =>
        Assert.True(kept == PlayerNames.Fit(raw, EstimatedTextWidth.Instance), what);

    [Fact]
    public void A_name_stops_where_its_drawn_width_would_pass_the_top_bars_box()
    {
        var wide = new WideLetters();
        Assert.Equal("WWWWWWWWWW", PlayerNames.Fit(new string('W', 14), wide));
        Assert.Equal("WWWWWWWWW", PlayerNames.Fit("WWWWWWWWW" + "e" + Acute + Acute, wide));
    }

    [Fact]
    public void A_hand_edited_name_of_450_combining_marks_fits_the_top_bar_and_clears_the_cash()
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetPlayerName("Z" + string.Concat(Enumerable.Repeat(Acute, 450)) + "ed"));
        var bar = MenuRun.Find<TopBarScript>();
        var name = bar.nameText!;

        Assert.Equal("Ź" + Acute + "ed", name.text);
        Assert.True(UISystem.Current.TextMeasurer.Width(name.text, name.fontSize, name.bold) <= PlayerNames.BoxWidth);
        var drawn = UISystem.Current.CollectDrawList().Single(i => i.Graphic == name);
        var box = MenuRun.Named("PlayerNameBox").GetComponent<UIRect>()!;
        var cash = MenuRun.Named("Cash").GetComponent<Image>()!.ScreenRect;
        Assert.True(drawn.Clip.XMax <= drawn.Rect.XMax && drawn.Clip.X >= drawn.Rect.X, "the name draws clipped to its box");
        Assert.True(drawn.Clip.XMax < cash.X, "the box ends before the cash figure");
        Assert.True(box.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Typing_takes_two_marks_on_a_letter_and_sixteen_letters_and_OK_keeps_what_the_field_shows()
    {
        using var run = MenuRun.Open(named: false);
        run.RunSeconds(2.2f);
        run.Click(MenuRun.Named("NameInput").GetComponent<InputField>()!);
        run.Host.Input.Type("e" + Acute + Acute + Acute + Acute + "x");
        run.Run(2);
        run.Host.Input.Type(Acute);
        run.Run(2);
        run.Host.Input.Type(new string('m', 20));
        run.Run(2);
        run.Click("Ok");

        string kept = "é" + Acute + "x" + Acute + new string('m', 14);
        Assert.Equal(kept, PlayerPrefsManager.GetPlayerName());
        Assert.Equal(kept, MenuRun.Find<TopBarScript>().nameText!.text);
    }
}
