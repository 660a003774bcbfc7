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

#if defined(WORKED)
// Works out a shape of the effects' atlas where a pixel would read it, in the atlas's own channels: the tint, the white
// and the alpha, premultiplied. They follow EffectAtlas.Sample; WORKED names the shape.
const float COLUMNS = 4.0;
const float CELL = 128.0;
const float MARGIN = 6.0;

// Eases from 1 at `from` to 0 at `to`, either way round.
float fade(float from, float to, float value) {
    float t = clamp((value - from) / (to - from), 0.0, 1.0);
    return 1.0 - t * t * (3.0 - 2.0 * t);
}

// Half of what one pixel spans of a distance, by which a filtered texture would blur an edge at it.
float blur(float distance) {
    return min(0.5 * length(vec2(dFdx(distance), dFdy(distance))), 0.1);
}

// 1 inside, 0 outside, over a hundredth either side of the edge and the width of a pixel.
float inside(float distance) {
    float edge = 0.02 + blur(distance);
    return fade(-edge, edge, distance);
}

vec4 shaded(float tint, float white, float alpha) {
    return vec4(tint * (1.0 - white), white, 0.0, 1.0) * alpha;
}

vec4 worked() {
#if WORKED == 15
    // A band: x is the offset from its middle, y its half width there.
    return shaded(1.0, 0.0, fade(0.55, 1.0, abs(uv.x) / max(uv.y, 1e-6)));
#else
    // From (-1, -1) at the bottom left of the cell's picture to (1, 1), and on beyond it where a triangle around the
    // shape reaches out of its cell.
    vec2 cell = (uv * COLUMNS - vec2(float(WORKED - WORKED / 4 * 4), float(WORKED / 4))) * CELL - CELL / 2.0;
    vec2 p = vec2(cell.x, -cell.y) / (CELL / 2.0 - MARGIN);
    float r = length(p);
    vec2 a = abs(p);
#if WORKED == 0
    return shaded(1.0, fade(0.02, 0.34, r) * 0.9, pow(fade(0.0, 1.0, r), 1.6));
#elif WORKED == 1
    return shaded(1.0, 0.0, fade(0.35, 1.0, r));
#elif WORKED == 3
    float spread = blur(r);
    return shaded(0.22 + 0.78 * fade(0.72 - spread, 0.8 + spread, r), fade(0.3, 0.56, r), inside(r - 0.97));
#elif WORKED == 5
    float ring = 1.0 - fade(0.4, 0.97, r);
    return shaded(1.0, fade(0.97, 0.86, r) * 0.7, inside(r - 0.97) * ring * ring);
#elif WORKED == 6
    return shaded(1.0, fade(0.08, 0.45, r), inside((sqrt(a.x) + sqrt(a.y) - 1.0) * 0.3));
#elif WORKED == 7
    float streak = a.x * 2.0 + a.y * a.y;
    return shaded(1.0, fade(0.2, 0.6, streak), fade(0.7, 1.0, streak));
#endif
#endif
}
#endif

#if defined(GLYPH)
// How much of a pixel the glyph covers, read from its distance field at a place. The field's change from pixel to pixel
// sets the width of the edge, but on a ridge between two strokes (the gap under an i's dot, between the bars of 書) it is
// flat, and the pixels either side of a narrow gap would be cut hard, taking all the ink where they should take a part.
// So the width is at least half of what the texels that a pixel spans give: the field falls by a half over SPREAD of
// them, and they change evenly over a quad.
float glyph(vec2 place, float softness) {
    float field = texture(picture, place).r;
    vec2 texels = place * vec2(textureSize(picture, 0));
    float span = 0.25 * (length(dFdx(texels)) + length(dFdy(texels))) / SPREAD;
    float width = max(0.55 * max(length(vec2(dFdx(field), dFdy(field))), 0.5 * span), max(softness, 0.002));
    return clamp((field - style.x) / (2.0 * width) + 0.5, 0.0, 1.0);
}
#endif

void main() {
#if defined(GLYPH)
    // A softness near -1 is none, with a shadow of the same colour read -1 - softness further up the texture.
    bool shadowed = style.y < -0.5;
    float alpha = paint.a * glyph(uv, shadowed ? 0.0 : style.y);
    if (shadowed) {
        // As the shadow laid first and the glyph over it would leave it.
        float shadow = paint.a * glyph(uv + vec2(0.0, -1.0 - style.y), 0.0);
        alpha += shadow - alpha * shadow;
    }
    result = vec4(paint.rgb * alpha, alpha);
#else
#if defined(ANIMATED)
    vec4 texel = animated();
#elif defined(WORKED)
    vec4 texel = worked();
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
