// The mouth and cheeks drawn on a potion. uParams.x: 0 idle smile, 1 dropping "o", 2 squeezed by a collision.

const vec3 MOUTH = vec3(0.24, 0.07, 0.13);
const vec3 TONGUE = vec3(0.96, 0.42, 0.5);
const vec3 BLUSH = vec3(1.0, 0.45, 0.55);

void cheeks(inout vec4 acc, vec2 p, float strength) {
    for (int i = 0; i < 2; i++) {
        vec2 c = vec2(i == 0 ? -0.7 : 0.7, 0.14);
        paint(acc, BLUSH, strength * soft(sdEllipse(p - c, vec2(0.2, 0.12)), 0.07));
    }
}

void main() {
    vec2 p = localPoint(1.0);
    float px = pixelSize(1.0);
    int face = int(uParams.x + 0.5);
    vec4 acc = vec4(0.0);

    if (face == 0) {
        cheeks(acc, p, 0.5);
        vec2 c = p - vec2(0.0, 0.26);
        float d = sdArc(c, 0.4, PI * 1.2, PI * 1.8);
        float open = max(sdCircle(c, 0.4), c.y + 0.22);
        paint(acc, MOUTH, fill(open, px));
        paint(acc, TONGUE, fill(max(open, sdCircle(p - vec2(0.0, -0.27), 0.12)), px));
        paint(acc, MOUTH, stroke(d, 0.11, px));
    } else if (face == 1) {
        cheeks(acc, p, 0.45);
        float d = sdEllipse(p - vec2(0.0, -0.02), vec2(0.17, 0.23));
        paint(acc, MOUTH, fill(d - 0.03, px));
        paint(acc, TONGUE, fill(max(d, sdCircle(p - vec2(0.0, -0.25), 0.13)), px));
        paint(acc, vec3(1.0), fill(sdEllipse(p - vec2(-0.06, 0.1), vec2(0.05, 0.03)), px) * 0.5);
    } else {
        cheeks(acc, p, 0.75);
        float x = clamp(p.x, -0.36, 0.36);
        float y = 0.06 * sin(x * 26.0) - 0.04;
        float slope = 0.06 * 26.0 * cos(x * 26.0);
        float d = length(vec2(p.x - x, (p.y - y) / sqrt(1.0 + slope * slope * step(abs(p.x), 0.36))));
        paint(acc, MOUTH, fill(d - 0.055, px));
        for (int i = 0; i < 2; i++) {
            float s = i == 0 ? -1.0 : 1.0;
            vec2 a = vec2(0.5 * s, 0.06);
            paint(acc, MOUTH, stroke(sdSegment(p, a, a + vec2(0.1 * s, 0.1)), 0.05, px) * 0.8);
            paint(acc, MOUTH, stroke(sdSegment(p, a - vec2(0.0, 0.12), a + vec2(0.12 * s, -0.16)), 0.05, px) * 0.8);
        }
    }

    finalColor = straight(acc) * fragColor;
}
