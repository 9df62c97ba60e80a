#version 330
in vec3 skyDir;
out vec4 finalColor;

#include "sky.glsl"

void main()
{
    finalColor = vec4(skyColor(normalize(skyDir)), 1.0);
}
