namespace Desktop.UI;

/// <summary>
/// GLSL 330 of the user interface. Both fragment shaders work in window pixels: the vertex shader
/// hands on the 2D batch's vertex position, which raylib already gives in pixels.
/// </summary>
internal static class UiShaderCode
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragPix;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragPix = vertexPosition.xy;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Coverage of a wedge around <c>c</c> starting at angle <c>sw.x</c> (radians, screen: clockwise
    /// from 3 o'clock) and sweeping <c>sw.y</c> (signed); <c>sw.z</c> = 0 leaves everything covered.
    /// Edges are antialiased over one pixel at the fragment's radius.
    /// </summary>
    private const string SweepMask = """
        const float TAU = 6.28318531;
        float sweepMask(vec2 p, vec2 c, vec3 sw)
        {
            if (sw.z < 0.5 || abs(sw.y) >= TAU) return 1.0;
            if (sw.y == 0.0) return 0.0;
            vec2 d = p - c;
            float r = length(d);
            float a = atan(d.y, d.x);
            float rel = sw.y > 0.0 ? mod(a - sw.x, TAU) : mod(sw.x - a, TAU);
            float span = abs(sw.y);
            float signedAngle = rel <= span ? min(rel, span - rel) : -min(rel - span, TAU - rel);
            return clamp(signedAngle * r + 0.5, 0.0, 1.0);
        }
        """;

    /// <summary>A rounded box with gradient fill, border, leading accent bar and soft shadow, in one pass.</summary>
    public const string Panel = """
        #version 330
        in vec2 fragPix;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 rect;
        uniform float radius;
        uniform vec4 fillTop;
        uniform vec4 fillBottom;
        uniform float borderWidth;
        uniform vec4 borderColor;
        uniform vec4 shadowColor;
        uniform vec2 shadowOffset;
        uniform float shadowBlur;
        uniform float accentWidth;
        uniform vec4 accentColor;
        uniform vec3 sweep;
        out vec4 finalColor;
        """ + "\n" + SweepMask + "\n" + """
        float sdRoundBox(vec2 p, vec2 b, float r)
        {
            vec2 q = abs(p) - b + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }
        void main()
        {
            vec2 hb = rect.zw * 0.5;
            vec2 c = rect.xy + hb;
            float r = min(radius, min(hb.x, hb.y));
            float d = sdRoundBox(fragPix - c, hb, r);
            float cover = clamp(0.5 - d, 0.0, 1.0);
            float t = clamp((fragPix.y - rect.y) / max(rect.w, 1.0), 0.0, 1.0);
            vec4 fill = mix(fillTop, fillBottom, t);
            if (accentWidth > 0.0 && fragPix.x < rect.x + accentWidth) fill = accentColor;
            vec4 body = vec4(fill.rgb * fill.a, fill.a);
            if (borderWidth > 0.0)
            {
                float band = clamp(d + borderWidth + 0.5, 0.0, 1.0) * borderColor.a;
                body = body * (1.0 - band) + vec4(borderColor.rgb * band, band);
            }
            body *= cover * sweepMask(fragPix, c, sweep);
            vec4 o = body;
            if (shadowColor.a > 0.0)
            {
                float blur = max(shadowBlur, 1.0);
                float ds = sdRoundBox(fragPix - c - shadowOffset, hb, r);
                float s = 1.0 - smoothstep(-blur * 0.5, blur, ds);
                float sa = shadowColor.a * s * s;
                o = body + vec4(shadowColor.rgb * sa, sa) * (1.0 - body.a);
            }
            if (o.a <= 0.0005) discard;
            finalColor = vec4(o.rgb / o.a, o.a);
        }
        """;

    /// <summary>raylib's textured draw, masked to a wedge: radial fills of textures and icons.</summary>
    public const string Sweep = """
        #version 330
        in vec2 fragPix;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 center;
        uniform vec3 sweep;
        out vec4 finalColor;
        """ + "\n" + SweepMask + "\n" + """
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            c.a *= sweepMask(fragPix, center, sweep);
            if (c.a <= 0.0005) discard;
            finalColor = c;
        }
        """;
}
