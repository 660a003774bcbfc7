layout(location = 0) in vec3 position;
layout(location = 1) in vec2 textureAt;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 vertexStyle;

uniform vec4 worldToClip[4];
uniform vec4 tint;

out vec2 uv;
out vec4 paint;
flat out vec2 style;

void main() {
    gl_Position = mat4(worldToClip[0], worldToClip[1], worldToClip[2], worldToClip[3]) * vec4(position, 1.0);
    uv = textureAt;
    paint = color * tint;
    style = vertexStyle;
}
