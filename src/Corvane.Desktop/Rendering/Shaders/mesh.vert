// Instanced meshes. A mesh's outline is part of the same draw call: a second, inside-out copy of its triangles,
// pushed outwards on the screen.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 surface; // u, v, emission, outline weight (0 on the mesh proper)

layout(location = 4) in vec4 placeX;
layout(location = 5) in vec4 placeY;
layout(location = 6) in vec4 placeZ;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 flash;
layout(location = 9) in vec4 cut;
layout(location = 10) in vec4 edgeColor;
layout(location = 11) in vec4 finish; // outline width, emission, grey, light offset

uniform vec4 worldToClip[4];
uniform vec4 viewRight;
uniform vec4 viewUp;
uniform vec4 viewForward;
uniform vec4 pixelSize; // of one pixel of outline, in world units
uniform vec4 towardLight;
uniform vec4 outlineColor;

out vec4 albedo;
out vec3 lighting; // towards the light, towards the eye, emission
flat out vec4 wash;
#ifdef TEXTURED
out vec2 uv;
uniform vec4 followsScreen;
#endif
#ifdef CUT
out vec3 world;
flat out vec4 cutting;
flat out vec3 edge;
#endif

const float FLOOR_GAP = 0.015;

void main() {
    vec4 local = vec4(position, 1.0);
    vec3 placed = vec3(dot(placeX, local), dot(placeY, local), dot(placeZ, local));
    mat4 toClip = mat4(worldToClip[0], worldToClip[1], worldToClip[2], worldToClip[3]);
    gl_Position = toClip * vec4(placed, 1.0);

    // The cofactors keep normals square to a surface that is squashed or stretched.
    vec3 cofactorX = cross(placeY.xyz, placeZ.xyz);
    vec3 facing = normal * mat3(cofactorX, cross(placeZ.xyz, placeX.xyz), cross(placeX.xyz, placeY.xyz));
    facing *= sign(dot(placeX.xyz, cofactorX)) * inversesqrt(max(dot(facing, facing), 1e-24));

    albedo = color * tint;
    albedo.rgb = mix(albedo.rgb, vec3(luma(albedo.rgb)), finish.z);
    lighting = vec3(dot(facing, towardLight.xyz) + 0.15 * finish.w, -dot(facing, viewForward.xyz), surface.z + finish.y);
    wash = flash;

    if (surface.w > 0.0) {
        vec2 outward = vec2(dot(facing, viewRight.xyz), dot(facing, viewUp.xyz));
        outward /= max(length(outward), 0.35);
        outward *= surface.w * finish.x * pixelSize.x * gl_Position.w;
        vec3 pushed = placed + viewRight.xyz * outward.x + viewUp.xyz * outward.y;

        // An outline pushed into the floor slides back out along the line of sight, or nothing would have one at its foot.
        if (viewForward.y < -0.1 && placed.y > -FLOOR_GAP)
            pushed += viewForward.xyz * (max(FLOOR_GAP - pushed.y, 0.0) / viewForward.y);
        gl_Position = toClip * vec4(pushed, 1.0);
        albedo.rgb = outlineColor.rgb + 0.1 * albedo.rgb;
        lighting = vec3(0.0, 1.0, 1.0);
        wash.a *= 0.3;
    }

#ifdef PLAIN
    albedo.rgb *= lighting.z;
#endif
#ifdef TEXTURED
    uv = mix(surface.xy, gl_Position.xy / gl_Position.w * 0.5 + 0.5, followsScreen.x);
#endif
#ifdef CUT
    world = placed;
    cutting = cut;
    // Without this, each channel of a very bright colour would clip by itself and change its hue.
    edge = edgeColor.rgb * min(1.0, 2.2 / max(edgeColor.r, max(edgeColor.g, edgeColor.b)));
#endif
}
