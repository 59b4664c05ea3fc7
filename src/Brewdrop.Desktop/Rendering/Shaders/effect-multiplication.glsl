// Multiplication: golden twinkles circle the potion; a gold coin says x3.

void main() {
    vec2 p = localPoint(1.5);
    float px = pixelSize(1.5);
    vec2 w = turn(p);
    vec4 acc = vec4(0.0);
    vec3 gold = vec3(1.0, 0.84, 0.35);
    paint(acc, gold, 0.45 * halo(p, 1.08, 0.1));
    for (int i = 0; i < 6; i++) {
        float a = uTime * 0.9 + float(i) * PI / 3.0;
        float s = 0.07 + 0.05 * (0.5 + 0.5 * sin(uTime * 5.0 + float(i) * 2.1));
        paint(acc, vec3(1.0, 0.96, 0.75), fill(sdSparkle(w - 1.18 * vec2(cos(a), sin(a)), s), px));
    }

    vec2 c = vec2(0.74, 0.74);
    badge(acc, w, c, 0.36, vec3(1.0, 0.88, 0.4), vec3(0.93, 0.55, 0.12), px);
    vec2 q = w - c - vec2(-0.1, 0.0);
    float times = min(sdSegment(q, vec2(-0.07, -0.07), vec2(0.07, 0.07)), sdSegment(q, vec2(-0.07, 0.07), vec2(0.07, -0.07))) - 0.028;
    vec2 t = w - c - vec2(0.11, 0.0);
    float three = min(sdArc(t - vec2(0.0, 0.065), 0.065, -PI * 0.5, PI * 0.85), sdArc(t - vec2(0.0, -0.065), 0.065, -PI * 0.85, PI * 0.5)) - 0.026;
    paint(acc, vec3(0.45, 0.2, 0.05), fill(min(times, three), px));
    finalColor = straight(acc) * fragColor;
}
