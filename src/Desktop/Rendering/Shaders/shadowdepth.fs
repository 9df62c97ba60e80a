#version 330
// Depth only: the sun's view of what casts shadows.
out vec4 finalColor;
void main() { finalColor = vec4(1.0); }
