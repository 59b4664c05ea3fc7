// The potion's moving parts, shared by its vertex stage (bubbles and the top tier's sparkles, worked out once a
// quad) and its fragment stage (the liquid's surface).

// The height of the liquid's surface at x across the flask, in the world's frame.
float liquidSurface(float x, float agitation, float t, float seed) {
    float amp = 0.028 + 0.075 * agitation;
    return 0.26 + amp * (0.6 * sin(x * 3.1 + t * 2.4 + seed * 40.0) + 0.4 * sin(x * 6.3 - t * 3.7 + seed * 17.0));
}

float liquidHash(float n) { return fract(sin(n * 127.1 + 311.7) * 43758.5453); }

// Bubble i rising through the liquid: its centre, radius and how much of it shows (it fades at the surface).
vec4 liquidBubble(int i, float agitation, float t, float seed) {
    float f = float(i);
    float speed = 0.12 + 0.16 * liquidHash(f * 3.3 + 1.0);
    float phase = fract(t * speed + liquidHash(f * 1.7 + seed * 9.0));
    float x = liquidHash(f * 7.1 + seed * 13.0) * 1.1 - 0.55 + 0.04 * sin(t * 2.5 + f * 2.0);
    float y = mix(-0.82, liquidSurface(x, agitation, t, seed) - 0.06, phase);
    float r = 0.03 + 0.03 * liquidHash(f * 9.2 + 4.0);
    return vec4(x, y, r, 1.0 - smoothstep(0.8, 1.0, phase));
}

// Sparkle i orbiting the top tier: its centre and size.
vec3 auraSparkle(int i, float t) {
    float a = t * 0.7 + float(i) * 2.0 * 3.14159265 / 5.0;
    return vec3(1.27 * vec2(cos(a), sin(a)), 0.09 + 0.04 * sin(t * 4.0 + float(i) * 1.7));
}
