#version 330
// Built with TEXTURED (sample texture0), GLASS (its alpha marks sky-reflecting glass),
// SHADOWS (the sun's shadow map) and POINT_LIGHTS only where a draw needs them: the software rasteriser runs every branch and loop
// test for every pixel, used or not.
in vec3 fragPosition;
#ifdef TEXTURED
in vec2 fragTexCoord;
#endif
in vec4 fragColor;
in vec3 fragNormal;
in vec3 fragFogColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 viewPos;
uniform vec3 ambientSky;
uniform vec3 ambientGround;
uniform float fogDensity;
uniform float exposure;
uniform vec4 uvTransform;      // offset xy, scale zw
uniform float unlit;
uniform float fogAmount;
uniform int pointCount;
uniform vec4 pointPosRange[4]; // position, range
uniform vec3 pointColor[4];
#ifdef SHADOWS
uniform sampler2DShadow shadowMap;       // the still world
uniform sampler2DShadow shadowMapMoving; // people and vehicles, this frame
uniform float shadowTexel;
in vec4 fragLight;

// The share of the sun that reaches this pixel: four filtered taps of the still world's depth and
// two of the moving casters', the darker kept; 1 outside the maps.
float sunShadow()
{
    vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
    float z = p.z - 0.0003;
    float d = shadowTexel * 0.9;
    float s = texture(shadowMap, vec3(p.xy + vec2(-d, -d), z)) + texture(shadowMap, vec3(p.xy + vec2(d, -d), z))
            + texture(shadowMap, vec3(p.xy + vec2(-d, d), z)) + texture(shadowMap, vec3(p.xy + vec2(d, d), z));
    float m = texture(shadowMapMoving, vec3(p.xy + vec2(-d, 0.0), z)) + texture(shadowMapMoving, vec3(p.xy + vec2(d, 0.0), z));
    vec2 edge = step(vec2(0.0), p.xy) * step(p.xy, vec2(1.0));
    return mix(1.0, min(s * 0.25, m * 0.5), edge.x * edge.y * step(p.z, 1.0));
}
#endif
out vec4 finalColor;

#include "sky.glsl"

// ACES filmic curve (Narkowicz fit): soft shoulder so the low sun never clips to flat white.
vec3 toneMap(vec3 x)
{
    return clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0);
}

void main()
{
    vec4 base = colDiffuse * fragColor;
#ifdef TEXTURED
    vec2 uv = fragTexCoord * uvTransform.zw + uvTransform.xy;
    vec4 texel = texture(texture0, vec2(uv.x, 1.0 - uv.y));       // texture rows run from the top, v runs up
    base.rgb *= texel.rgb;
#endif
    vec3 n = normalize(fragNormal);
    vec3 albedo = base.rgb * base.rgb;                       // display colour to light (gamma 2)
    float sun = max(dot(n, -sunDir), 0.0);
#ifdef SHADOWS
    sun *= sunShadow();
#endif
    vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * sun;
#ifdef POINT_LIGHTS
    for (int i = 0; i < pointCount; i++)
    {
        vec3 toLight = pointPosRange[i].xyz - fragPosition;
        float d = length(toLight);
        float fall = clamp(1.0 - d / pointPosRange[i].w, 0.0, 1.0);
        light += pointColor[i] * fall * fall * max(dot(n, toLight / max(d, 1e-4)), 0.0);
    }
#endif
    vec3 lit = sqrt(toneMap(albedo * light * exposure));
    vec3 col = mix(lit, base.rgb, unlit);

    vec3 view = fragPosition - viewPos;
    float dist2 = dot(view, view);
#ifdef GLASS
    float glass = clamp((1.0 - texel.a) * 2.0, 0.0, 1.0);         // facades mark their windows with alpha 0.5
    vec3 r = reflect(view * inversesqrt(max(dist2, 1e-8)), n);
    col = mix(col, skyColor(r) * 0.75, glass * 0.45);
#endif
    float fog = (1.0 - exp(-dist2 * fogDensity * fogDensity)) * fogAmount;  // (distance x density) squared, without the root
    col = mix(col, fragFogColor, fog);
    finalColor = vec4(col, base.a);
}
