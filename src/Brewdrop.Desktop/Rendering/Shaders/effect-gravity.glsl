// Gravity: dark spiral arms swirl round the potion; a deep purple coin with an arrow pulling down to the ground.

void main() {
    vec2 p = localPoint(1.5);
    float px = pixelSize(1.5);
    vec2 w = turn(p);
    vec4 acc = vec4(0.0);
    float r = length(w);
    float a = atan(w.y, w.x);
    float arms = sin(3.0 * a + 5.0 * log(r + 0.001) + uTime * 2.5);
    float band = smoothstep(0.9, 1.0, r) * (1.0 - smoothstep(1.3, 1.48, r));
    paint(acc, vec3(0.22, 0.1, 0.38), 0.7 * band * smoothstep(0.2, 0.8, arms));
    paint(acc, vec3(0.6, 0.45, 1.0), 0.5 * band * smoothstep(0.85, 1.0, arms));
    paint(acc, vec3(0.3, 0.15, 0.5), 0.35 * halo(p, 1.0, 0.08));

    vec2 c = vec2(0.74, 0.74);
    badge(acc, w, c, 0.36, vec3(0.5, 0.35, 0.85), vec3(0.18, 0.08, 0.35), px);
    vec2 q = w - c;
    float arrow = min(sdTriangle(q, vec2(-0.14, 0.0), vec2(0.14, 0.0), vec2(0.0, -0.15)) - 0.01, sdRoundBox(q - vec2(0.0, 0.1), vec2(0.05, 0.1), 0.02));
    arrow = min(arrow, sdRoundBox(q - vec2(0.0, -0.21), vec2(0.17, 0.03), 0.03));
    paint(acc, vec3(0.95, 0.9, 1.0), fill(arrow, px));
    finalColor = straight(acc) * fragColor;
}
