/*
 * Checks word wrapping with a made-up measure, passed to TextLines.Wrap as a function, so the
 * expected breaks do not depend on a font.
 */
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class TextLinesTests
{
    /// <summary>
    /// Counts text elements, so an emoji is 10 wide, not 20. "Take out the" measures exactly 120
    /// and still fits a width of 120.
    /// </summary>
    private static float TenPerCharacter(string s) => new System.Globalization.StringInfo(s).LengthInTextElements * 10f;

    [Theory]
    [InlineData("Take out the kidnapper", 120f, new[] { "Take out the", "kidnapper" })]
    [InlineData("Spare the hostage", 1000f, new[] { "Spare the hostage" })]
    [InlineData("one\ntwo three", 60f, new[] { "one", "two", "three" })]
    [InlineData("Ωmega_Дмитрий_Zoë", 60f, new[] { "Ωmega_", "Дмитри", "й_Zoë" })] // a word wider than the line is cut
    [InlineData("🙂🙂🙂 ok", 20f, new[] { "🙂🙂", "🙂", "ok" })] // never inside a surrogate pair
    [InlineData("", 50f, new[] { "" })]
    public void Lines_break_at_spaces_and_only_cut_words_that_fit_no_line(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextLines.Wrap(text, width, TenPerCharacter));
    }
}
