in vec4 albedo;
in vec3 lighting;
flat in vec4 wash;
#ifdef TEXTURED
in vec2 uv;
uniform sampler2D picture;
#endif
#ifdef CUT
in vec3 world;
flat in vec4 cutting; // cut height, edge height, raggedness, coverage
flat in vec3 edge;
#endif
#ifdef SEE_THROUGH
uniform vec4 blend; // additive, bubble
#endif

uniform vec4 litTone;
uniform vec4 shadeTone;
uniform vec4 rimTone;

out vec4 result;

#ifdef PLAIN
// A room's floor is this, and fills the screen.
void main() {
    vec3 rgb = albedo.rgb;
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
    rgb *= texel.rgb / max(texel.a, 0.004);
#endif
    result = vec4(rgb, 1.0);
}
#else
void main() {
    vec4 base = albedo;
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
    base *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#endif

    float lit = smoothstep(0.2, 0.27, lighting.x);
    float rim = 1.0 - min(abs(lighting.y), 1.0);

    // Two tones, each with a slight slope so that a large round shape does not look flat.
    vec3 tone = mix(shadeTone.rgb, litTone.rgb, lit) * (0.95 + 0.08 * lighting.x);
    vec3 shaded = base.rgb * tone + rimTone.rgb * (0.5 * smoothstep(0.6, 0.72, rim) * (1.0 - lit));
    vec3 rgb = mix(shaded, base.rgb * max(lighting.z, 1.0), min(lighting.z, 1.0));
    rgb = mix(rgb, wash.rgb, min(wash.a * (0.65 + 0.6 * rim), 1.0));

#ifdef CUT
    vec3 wave = sin(world * 9.0 + 2.0 * sin(world.zxy * 6.3));
    float height = world.y + cutting.z * (0.5 + (wave.x + wave.y + wave.z) / 6.0);
    float dither = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
    if (height > cutting.x || dither >= cutting.w)
        discard;
    rgb = mix(rgb, edge * (0.6 + 0.6 * rim), step(cutting.y, height));
#endif

#ifdef SEE_THROUGH
    float alpha = base.a * mix(1.0, 0.12 + 1.2 * rim * rim, blend.y);
    result = vec4(rgb * alpha, min(alpha, 1.0) * (1.0 - blend.x));
#else
    result = vec4(rgb, 1.0);
#endif
}
#endif
