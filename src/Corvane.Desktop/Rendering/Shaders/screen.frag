// The full-screen passes; the one named by the definition is built.

in vec2 uv;

uniform sampler2D picture;
uniform sampler2D bloom;
uniform vec4 texel;
uniform vec4 amounts; // threshold, bloom factor, radial factor, opacity
uniform vec4 curve;
uniform vec4 offsets;

out vec4 result;

vec3 at(vec2 place) {
    return textureLod(picture, place, 0.0).rgb;
}

vec4 here() {
#ifdef SAME_SIZE
    return texelFetch(picture, ivec2(uv / texel.xy), 0);
#else
    return textureLod(picture, uv, 0.0);
#endif
}

float brightness(vec3 rgb) {
    return max(rgb.r, max(rgb.g, rgb.b));
}

vec3 box(float reach) {
    vec4 step = texel.xyxy * vec4(-1.0, -1.0, 1.0, 1.0) * reach;
    return 0.25 * (at(uv + step.xy) + at(uv + step.zy) + at(uv + step.xw) + at(uv + step.zw));
}

// Light that one channel cannot hold spills into the others, so the brightest things turn white and keep their shape.
vec3 intoRange(vec3 rgb) {
    return min(rgb + 0.08 * max(brightness(rgb) - 1.0, 0.0), 1.0);
}

// Blurs along an edge and never across it. Each diagonal sample is the mean of four pixels.
vec3 antiAliased() {
    vec4 step = texel.xyxy * vec4(-0.5, -0.5, 0.5, 0.5);
    vec3 a = at(uv + step.xy), b = at(uv + step.zy), c = at(uv + step.xw), d = at(uv + step.zw);
    vec2 along = vec2(luma(c + d - a - b), luma(a + c - b - d));
    float strength = max(abs(along.x), abs(along.y));
    along = along / max(strength, 1e-4) * (0.62 * smoothstep(0.04, 0.14, strength)) * texel.xy;
    return 0.5 * (at(uv - along) + at(uv + along));
}

#ifdef PATCHES
// The same as antiAliased(), from the nine pixels around this one, read each once: a filtered read costs a software
// renderer several plain ones, and every read that antiAliased() makes falls among these nine. The patches around the
// figures cover much of a crowded room.
vec3 nine[9];

// A filtered read this many pixels away, less than one either way. Chosen, not indexed: a software renderer reads an
// array at a varying place one pixel at a time.
vec3 near(vec2 offset) {
    bvec2 back = lessThan(offset, vec2(0.0));
    vec2 f = offset + vec2(back);
    vec3 rows[3];
    for (int row = 0; row < 3; row++) {
        vec3 left = back.x ? nine[row * 3] : nine[row * 3 + 1];
        vec3 right = back.x ? nine[row * 3 + 1] : nine[row * 3 + 2];
        rows[row] = mix(left, right, f.x);
    }
    return back.y ? mix(rows[0], rows[1], f.y) : mix(rows[1], rows[2], f.y);
}

vec3 antiAliasedFromNine() {
    ivec2 size = textureSize(picture, 0);
    ivec2 here = ivec2(uv * vec2(size));
    float lumas[9];
    for (int i = 0; i < 9; i++) {
        nine[i] = texelFetch(picture, clamp(here + ivec2(i % 3 - 1, i / 3 - 1), ivec2(0), size - 1), 0).rgb;
        lumas[i] = luma(nine[i]);
    }
    // Four times the means of the four quarters around the pixel, which the diagonal reads of antiAliased() give.
    float a = lumas[0] + lumas[1] + lumas[3] + lumas[4];
    float b = lumas[1] + lumas[2] + lumas[4] + lumas[5];
    float c = lumas[3] + lumas[4] + lumas[6] + lumas[7];
    float d = lumas[4] + lumas[5] + lumas[7] + lumas[8];
    vec2 along = 0.25 * vec2(c + d - a - b, a + c - b - d);
    float strength = max(abs(along.x), abs(along.y));
    along = along / max(strength, 1e-4) * (0.62 * smoothstep(0.04, 0.14, strength));
    return 0.5 * (near(-along) + near(along));
}
#endif

vec3 glow() {
    return textureLod(bloom, uv, 0.0).rgb * amounts.y;
}

void main() {
#if defined(Copy)
    result = here() * amounts.w;
#else
    vec3 rgb;
#if defined(Threshold)
    rgb = at(uv);
    rgb *= max(brightness(rgb) - amounts.x, 0.0) / max(brightness(rgb), 1e-4);
#elif defined(SoftThreshold)
    rgb = box(1.0);
    float knee = clamp(brightness(rgb) - curve.x, 0.0, curve.y);
    rgb *= max(knee * knee * curve.z, brightness(rgb) - amounts.x) / max(brightness(rgb), 1e-4);
#elif defined(DownSample)
    rgb = box(1.0);
#elif defined(UpSample)
    rgb = 0.3 * at(uv) + 0.5 * box(1.0) + 0.5 * box(2.5);
#elif defined(Blur)
    vec2 step = offsets.xy * texel.xy;
    rgb = 0.227 * at(uv)
        + 0.316 * (at(uv + 1.385 * step) + at(uv - 1.385 * step))
        + 0.070 * (at(uv + 3.231 * step) + at(uv - 3.231 * step));
#elif defined(Combine)
    rgb = intoRange(here().rgb + glow());
#elif defined(CombineAntiAliased)
    rgb = intoRange(antiAliased() + glow());
#elif defined(ColorFix)
    rgb = intoRange(here().rgb);
#elif defined(AntiAlias) && defined(PATCHES)
    rgb = antiAliasedFromNine();
#elif defined(AntiAlias)
    rgb = antiAliased();
#elif defined(RadialBlur)
    rgb = vec3(0.0);
    for (int i = 0; i < 8; i++)
        rgb += at(uv + (0.5 - uv) * (float(i) * amounts.z * 0.0012)) / 8.0;
#endif
    result = vec4(rgb, 1.0);
#endif
}
