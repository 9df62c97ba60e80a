#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
#ifdef INSTANCED
in mat4 instanceTransform;
#endif
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec3 viewPos;
out vec3 fragPosition;
#ifdef TEXTURED
out vec2 fragTexCoord;
#endif
out vec4 fragColor;
out vec3 fragNormal;
out vec3 fragFogColor;
#ifdef SHADOWS
uniform mat4 lightVP;
out vec4 fragLight;
#endif

#include "sky.glsl"

void main()
{
#ifdef INSTANCED
    // The bottom row carries the instance's colour (InstanceGroups); a placement's own is (0, 0, 0, 1).
    vec4 tint = vec4(instanceTransform[0][3], instanceTransform[1][3], instanceTransform[2][3], 1.0);
    mat4 model = mat4(vec4(instanceTransform[0].xyz, 0.0), vec4(instanceTransform[1].xyz, 0.0), vec4(instanceTransform[2].xyz, 0.0), instanceTransform[3]);
    mat3 m = mat3(instanceTransform);
    mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])); // inverse transpose times the determinant
    // Every drawn transform is mirrored (see Handedness), so the determinant is negative and would turn the normals inside out.
    mat3 normalMatrix = dot(m[0], cofactors[0]) < 0.0 ? -cofactors : cofactors;
#else
    mat4 model = matModel;
    mat3 normalMatrix = mat3(matNormal);
#endif
    vec4 world = model * vec4(vertexPosition, 1.0);
    fragPosition = world.xyz;
#ifdef TEXTURED
    fragTexCoord = vertexTexCoord;
#endif
#ifdef INSTANCED
    fragColor = vertexColor * tint;
#else
    fragColor = vertexColor;
#endif
    fragNormal = normalMatrix * vertexNormal;
#ifdef SHADOWS
    // Looked up a little off the surface, so a face does not shadow itself in stripes.
    fragLight = lightVP * vec4(world.xyz + normalize(fragNormal) * 0.08, 1.0);
#endif
    // The haze colour changes slowly across the view, so it is worked out per vertex.
    vec3 view = world.xyz - viewPos;
    fragFogColor = hazeColor(normalize(vec3(view.x, 0.0, view.z) + vec3(0.0, 1e-4, 0.0)));
#ifdef INSTANCED
    gl_Position = mvp * world;
#else
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#endif
}
