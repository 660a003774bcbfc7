// Sprites, particles, ribbons, widgets and text.

in vec2 uv;
in vec4 paint;
flat in vec2 style; // glyphs: edge, softness; the rest: additive, grey

uniform sampler2D picture;

out vec4 result;

// Leans towards the larger mipmap, which keeps scaled-down art crisp.
const float SHARPEN = -0.5;

#ifdef ANIMATED
uniform vec4 region; // the sprite's corner and size in the texture
uniform vec4 motion; // scroll, fill, sweep, round
uniform vec4 glitch; // jitter, its threshold, colour drift

vec4 at(vec2 place) {
    return textureLod(picture, region.xy + clamp(place, 0.0, 1.0) * region.zw, 0.0);
}

vec4 animated() {
    vec2 place = (uv - region.xy) / region.zw;
    float noise = fract(sin(floor(place.y * 90.0) * 12.9898 + glitch.x * 900.0) * 43758.5453) * 2.0 - 1.0;
    vec2 read = vec2(place.x + noise * glitch.x * step(glitch.y, abs(noise)), fract(place.y - motion.x));
    vec4 texel = at(read);
    texel.g = min(at(read + vec2(sin(place.y * 6.0) * glitch.z, 0.0)).g, texel.a);

    float band = 0.5 * (place.x + place.y) - (motion.z * 1.4 - 0.2);
    texel.rgb += 0.5 * texel.a * (1.0 - smoothstep(0.02, 0.12, abs(band)));
    if (motion.w > 0.0) {
        float reach = length(place - 0.5) * 2.0;
        texel *= 1.0 - smoothstep(1.0 - fwidth(reach), 1.0, reach);
    }
    return texel * step(1.0 - place.y, motion.y);
}
#endif

void main() {
#if defined(GLYPH)
    float field = texture(picture, uv).r;
    float width = max(0.55 * length(vec2(dFdx(field), dFdy(field))), max(style.y, 0.002));
    float alpha = paint.a * clamp((field - style.x) / (2.0 * width) + 0.5, 0.0, 1.0);
    result = vec4(paint.rgb * alpha, alpha);
#else
#if defined(ANIMATED)
    vec4 texel = animated();
#elif defined(BLANK)
    vec4 texel = vec4(1.0);
#else
    vec4 texel = texture(picture, uv, SHARPEN);
#endif
#if defined(SHAPE)
    // The white core dims with the tint, so a black shape is black all through.
    vec3 rgb = paint.rgb * texel.r + max(paint.r, max(paint.g, paint.b)) * texel.g;
#else
    vec3 rgb = paint.rgb * texel.rgb;
#endif
    result = vec4(mix(rgb, vec3(luma(rgb)), style.y), texel.a * (1.0 - style.x)) * paint.a;
#endif
}
