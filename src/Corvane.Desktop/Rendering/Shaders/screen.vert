// One triangle that covers the viewport or, with PATCHES, a rectangle of it for each instance.

out vec2 uv;

uniform vec4 upsideDown;
// How much of the picture is read, from its first row and column: a layer may hold a picture smaller than itself.
uniform vec4 portion;

#ifdef PATCHES
layout(location = 0) in vec4 corners;

const vec2 QUAD[6] = vec2[](vec2(0, 0), vec2(1, 0), vec2(1, 1), vec2(0, 0), vec2(1, 1), vec2(0, 1));
#endif

void main() {
#ifdef PATCHES
    vec2 corner = mix(corners.xy, corners.zw, QUAD[gl_VertexID]);
#else
    vec2 corner = vec2(gl_VertexID == 1 ? 2.0 : 0.0, gl_VertexID == 2 ? 2.0 : 0.0);
#endif
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
    uv = vec2(corner.x, mix(corner.y, 1.0 - corner.y, upsideDown.x));
#ifndef PATCHES
    uv *= portion.xy;
#endif
}
