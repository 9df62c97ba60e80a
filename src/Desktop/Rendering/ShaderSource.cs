using System.Reflection;

namespace Desktop.Rendering;

/// <summary>Reads our GLSL from the assembly, resolving #include "file" and inserting #defines after #version.</summary>
internal static class ShaderSource
{
    public static string Load(string name, params string[] defines)
    {
        var text = Resolve(Read(name));
        if (defines.Length == 0) return text;
        int lineEnd = text.IndexOf('\n');
        var defs = string.Concat(defines.Select(d => $"#define {d}\n"));
        return text[..(lineEnd + 1)] + defs + text[(lineEnd + 1)..];
    }

    private static string Resolve(string text)
    {
        const string directive = "#include \"";
        int at;
        while ((at = text.IndexOf(directive, StringComparison.Ordinal)) >= 0)
        {
            int end = text.IndexOf('"', at + directive.Length);
            var file = text[(at + directive.Length)..end];
            text = text[..at] + Read(file) + text[(end + 1)..];
        }
        return text;
    }

    private static string Read(string name)
    {
        var asm = Assembly.GetExecutingAssembly();
        using var stream = asm.GetManifestResourceStream("shaders/" + name)
            ?? throw new InvalidOperationException($"Shader '{name}' is not embedded in the program.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
