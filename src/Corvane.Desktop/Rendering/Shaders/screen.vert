// One triangle that covers the viewport.

out vec2 uv;

uniform vec4 upsideDown;

void main() {
    vec2 corner = vec2(gl_VertexID == 1 ? 2.0 : 0.0, gl_VertexID == 2 ? 2.0 : 0.0);
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
    uv = vec2(corner.x, mix(corner.y, 1.0 - corner.y, upsideDown.x));
}
