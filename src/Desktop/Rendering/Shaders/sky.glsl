// Shared by the sky and the lit surfaces, so the fog at the horizon is exactly the sky behind it.
// Directions are in the drawing space (x mirrored); sunDir is the way the sunlight travels.
uniform vec3 skyZenith;
uniform vec3 skyHorizon;
uniform vec3 skyGround;
uniform vec3 sunDir;
uniform vec3 sunColor;

// The sun's glow in direction d: a wide halo, a tighter one and the disc (powers by squaring).
vec3 sunGlow(vec3 d)
{
    float s = max(dot(d, -sunDir), 0.0);
    float s2 = s * s, s4 = s2 * s2, s16 = s4 * s4; s16 *= s16;
    float s256 = s16 * s16; s256 *= s256;
    return sunColor * (1.0 / 3.1) * (0.10 * s4 + 0.16 * s16 * s4 + 0.9 * s256 * s4);
}

// The sky right at the horizon (what skyColor gives for y = 0), cheap enough for every vertex.
vec3 hazeColor(vec3 d)
{
    return skyHorizon * 1.22 + sunGlow(d);
}

vec3 skyColor(vec3 d)
{
    float y = d.y;
    vec3 pale = mix(skyHorizon, skyZenith, 0.45) + vec3(0.04);
    vec3 c = mix(skyHorizon, pale, smoothstep(0.0, 0.22, y));
    c = mix(c, skyZenith, smoothstep(0.06, 0.75, y));
    c += skyHorizon * 0.22 * exp(-abs(y) * 24.0);           // haze band on the horizon
    c = mix(c, skyGround, smoothstep(0.0, -0.3, y));         // below the horizon
    return c + sunGlow(d);
}
