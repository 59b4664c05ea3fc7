// The mouth and cheeks drawn on a potion, laid out on the sprite's height: the mouth in the middle, a blush
// at each end. uParams.x: 0 idle smile, 1 dropping "o", 2 squeezed by a collision.

const vec3 MOUTH = vec3(0.24, 0.07, 0.13);
const vec3 TONGUE = vec3(0.96, 0.42, 0.5);
const vec3 BLUSH = vec3(1.0, 0.45, 0.55);

void cheeks(inout vec4 acc, vec2 p, vec2 hs, float strength) {
    float x = max(hs.x - 0.45, 0.7);
    for (int i = 0; i < 2; i++) {
        vec2 c = vec2(i == 0 ? -x : x, 0.2);
        paint(acc, BLUSH, strength * soft(sdEllipse(p - c, vec2(0.4, 0.24)), 0.14));
    }
}

void main() {
    vec2 p = localPoint(1.0);
    float px = pixelSize(1.0);
    vec2 hs = spriteHalf(1.0);
    int face = int(uParams.x + 0.5);
    vec4 acc = vec4(0.0);

    if (face == 0) {
        cheeks(acc, p, hs, 0.5);
        vec2 c = p - vec2(0.0, 0.62);
        float open = max(sdCircle(c, 0.78), c.y + 0.5);
        paint(acc, MOUTH, fill(open, px));
        paint(acc, TONGUE, fill(max(open, sdCircle(p - vec2(0.0, -0.36), 0.24)), px));
        paint(acc, MOUTH, stroke(sdArc(c, 0.78, PI * 1.26, PI * 1.74), 0.2, px));
    } else if (face == 1) {
        cheeks(acc, p, hs, 0.45);
        float d = sdEllipse(p - vec2(0.0, -0.02), vec2(0.4, 0.55));
        paint(acc, MOUTH, fill(d - 0.08, px));
        paint(acc, TONGUE, fill(max(d, sdCircle(p - vec2(0.0, -0.62), 0.34)), px));
        paint(acc, vec3(1.0), fill(sdEllipse(p - vec2(-0.15, 0.26), vec2(0.12, 0.07)), px) * 0.5);
    } else {
        cheeks(acc, p, hs, 0.8);
        float x = clamp(p.x, -0.72, 0.72);
        float y = 0.15 * sin(x * 13.0) - 0.05;
        float slope = 0.15 * 13.0 * cos(x * 13.0) * step(abs(p.x), 0.72);
        float d = length(vec2(p.x - x, (p.y - y) / sqrt(1.0 + slope * slope)));
        paint(acc, MOUTH, fill(d - 0.1, px));
        for (int i = 0; i < 2; i++) {
            float s = i == 0 ? -1.0 : 1.0;
            vec2 a = vec2(0.95 * s, 0.0);
            float marks = min(sdSegment(p, a + vec2(0.0, 0.12), a + vec2(0.2 * s, 0.34)), sdSegment(p, a - vec2(0.0, 0.12), a + vec2(0.2 * s, -0.34)));
            paint(acc, MOUTH, stroke(marks, 0.1, px) * 0.85);
        }
    }

    finalColor = straight(acc) * fragColor;
}
