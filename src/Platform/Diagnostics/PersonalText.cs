using System.Text.RegularExpressions;
using Platform.Hosting;

namespace Platform.Diagnostics;

/// <summary>
/// Takes the player's home folder and user name out of a text meant to be sent on (an error's
/// message often quotes a file's full path): the home becomes "~", the name "&lt;user&gt;".
/// </summary>
public static class PersonalText
{
    public const string HomeMark = "~", UserMark = "<user>";

    public static string Scrub(string text, UserEnvironment user)
    {
        // Windows and macOS file names ignore case, so a path quoted in other letters is still the home.
        var comparison = user.System == DesktopSystem.Linux ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        var home = user.Home.TrimEnd('/', '\\');
        if (home.Length > 1)
        {
            text = text.Replace(home, HomeMark, comparison);
            if (user.System == DesktopSystem.Windows) text = text.Replace(home.Replace('\\', '/'), HomeMark, comparison);
        }
        if (string.IsNullOrWhiteSpace(user.UserName)) return text;
        // The name alone, not inside longer words ("ana" stays in "banana").
        var name = new Regex(@"(?<![\p{L}\p{N}_])" + Regex.Escape(user.UserName) + @"(?![\p{L}\p{N}_])",
            comparison == StringComparison.Ordinal ? RegexOptions.None : RegexOptions.IgnoreCase);
        return name.Replace(text, UserMark);
    }
}
