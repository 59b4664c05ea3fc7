// The potion room behind the field: a warm dusky stone wall, shelves of jars in the shade, candle-warm light
// from below where the cauldron fire would be, and slow motes drifting up. Laid out on a room nine units
// wide whatever the camera's size, so the room looks the same behind any field. Two programs from this source:
// the one that bakes (BAKED defined; uParams.x pixels per world unit) paints the room with its darkened edges into
// the colour and the firelight's strength into the alpha, as much of it as the edges let through; the other draws
// that texture in one pass, the firelight laid over the room at its flicker (uParams.x). The motes drifting up
// are drawn over it, one small quad each.

const vec3 FIRE = vec3(1.0, 0.55, 0.25);

#ifdef BAKED
vec3 stoneWall(vec2 q) {
    vec2 size = vec2(1.5, 0.75);
    float row = floor(q.y / size.y);
    vec2 b = vec2(q.x / size.x + 0.5 * mod(row, 2.0), q.y / size.y);
    vec2 cell = floor(b);
    vec2 f = fract(b) - 0.5;
    float brick = sdRoundBox(f * size, size * 0.5 - 0.045, 0.09);
    float shade = hash2(cell) * 0.12 + noise(q * 3.0) * 0.05;
    float mortar = smoothstep(-0.015, 0.02, brick);
    float bevel = smoothstep(-0.1, 0.0, brick) * (1.0 - mortar);
    return vec3(shade - 0.05 * mortar - 0.03 * bevel * sign(f.y + 0.1), mortar, bevel);
}

void shelf(inout vec4 acc, vec2 q, float y, float px) {
    float board = sdRoundBox(q - vec2(0.0, y), vec2(6.0, 0.09), 0.04);
    paint(acc, vec3(0.2, 0.11, 0.12), 0.8 * fill(board, px));
    paint(acc, vec3(0.55, 0.32, 0.22), 0.35 * fill(max(board, -(q.y - y - 0.04)), px));
    for (int i = 0; i < 9; i++) {
        float f = float(i);
        float x = -4.4 + f * 1.1 + (hash(f + y) - 0.5) * 0.4;
        float h = 0.35 + 0.45 * hash(f * 3.7 + y);
        float r = 0.18 + 0.12 * hash(f * 5.1 + y);
        vec2 c = q - vec2(x, y + 0.09);
        float jar = hash(f * 1.3 + y) > 0.5
            ? sdRoundBox(c - vec2(0.0, h * 0.5), vec2(r, h * 0.5), r * 0.5)
            : min(sdCircle(c - vec2(0.0, r), r), sdBox(c - vec2(0.0, 2.0 * r), vec2(r * 0.35, r * 0.55)));
        vec3 tint = mix(vec3(0.45, 0.2, 0.35), vec3(0.25, 0.35, 0.4), hash(f * 9.0 + y));
        paint(acc, tint, 0.45 * fill(jar, px));
        paint(acc, vec3(1.0, 0.85, 0.7), 0.12 * fill(max(jar, -(c.x + r * 0.35)), px) * step(c.x, -r * 0.1));
    }
}

void main() {
    vec2 p = localPoint(1.0);
    float px = pixelSize(1.0);
    float worldPerUnit = unitPixels(1.0) / max(uParams.x, 1.0);
    vec2 hs = spriteHalf(1.0) * worldPerUnit;
    float room = 9.0 / (2.0 * hs.x);
    hs *= room;
    vec2 q = p * worldPerUnit * room;
    float wpx = px * worldPerUnit * room;
    vec4 acc = vec4(0.0);

    float edges = 0.6 * smoothstep(0.55, 1.25, length(p / spriteHalf(1.0)));

    // Warm light from below, where the cauldron fire would be.
    float glow = exp(-pow(length((q - vec2(0.0, -hs.y - 1.0)) / vec2(6.5, 7.0)), 2.0));

    float v = clamp((q.y + hs.y) / (2.0 * hs.y), 0.0, 1.0);
    vec3 top = vec3(0.16, 0.1, 0.2);
    vec3 middle = vec3(0.27, 0.15, 0.25);
    vec3 bottom = vec3(0.42, 0.2, 0.18);
    vec3 base = v > 0.5 ? mix(middle, top, (v - 0.5) * 2.0) : mix(bottom, middle, v * 2.0);
    paint(acc, base, 1.0);

    vec3 s = stoneWall(q);
    paint(acc, lighten(base, 0.12 + s.x), 0.55 * (1.0 - s.y));
    paint(acc, darken(base, 0.45), 0.5 * s.y);

    shelf(acc, q, 2.2, wpx);
    shelf(acc, q, -1.4, wpx);

    // An arched window high on the wall, moonlight behind four panes.
    vec2 wq = (q - vec2(0.0, hs.y - 3.6)) / 0.85;
    float arch = min(sdBox(wq + vec2(0.0, 0.6), vec2(1.1, 1.0)), sdCircle(wq - vec2(0.0, 0.4), 1.1));
    paint(acc, vec3(0.45, 0.5, 0.85), 0.14 * soft(arch - 0.4, 0.9));
    vec3 sky = mix(vec3(0.16, 0.16, 0.36), vec3(0.36, 0.38, 0.7), smoothstep(-1.6, 1.5, wq.y));
    paint(acc, sky, 0.6 * fill(arch, wpx));
    paint(acc, vec3(0.95, 0.95, 1.0), 0.5 * fill(sdCircle(wq - vec2(0.45, 0.75), 0.28), wpx));
    paint(acc, vec3(0.16, 0.1, 0.14), 0.9 * stroke(arch, 0.2, wpx));
    float bars = min(abs(wq.x) - 0.06, abs(wq.y + 0.1) - 0.06);
    paint(acc, vec3(0.16, 0.1, 0.14), 0.9 * fill(max(bars, arch), wpx));
    paint(acc, vec3(0.3, 0.2, 0.22), 0.8 * fill(sdRoundBox(wq + vec2(0.0, 1.72), vec2(1.45, 0.12), 0.05), wpx));
    paint(acc, vec3(0.05, 0.02, 0.06), edges);

    // The room is opaque: its alpha is free to carry the firelight.
    finalColor = vec4(acc.rgb, 0.32 * glow * (1.0 - edges));
}
#else
uniform sampler2D texture0;

void main() {
    // Render textures hold their rows bottom up.
    vec4 baked = texture(texture0, vec2(fragTexCoord.x, 1.0 - fragTexCoord.y));
    finalColor = vec4(mix(baked.rgb, FIRE, baked.a * uParams.x), 1.0) * fragColor;
}
#endif
