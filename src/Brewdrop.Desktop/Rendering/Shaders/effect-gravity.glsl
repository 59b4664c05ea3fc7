// Gravity: dark spiral arms swirl round the potion; a deep purple coin with a weight pulling down.

void main() {
    vec2 p = localPoint(1.5);
    float px = pixelSize(1.5);
    vec2 w = rotate(p, uRot);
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
    vec2 k = q - vec2(0.0, -0.04);
    k.x *= 1.0 + 0.9 * (k.y + 0.1);
    float weight = sdRoundBox(k, vec2(0.13, 0.1), 0.03);
    float ring = stroke(sdCircle(q - vec2(0.0, 0.1), 0.05), 0.03, px);
    paint(acc, vec3(0.95, 0.9, 1.0), max(fill(weight, px), ring));
    paint(acc, vec3(0.3, 0.15, 0.5), fill(sdRoundBox(q - vec2(0.0, -0.04), vec2(0.05, 0.012), 0.01), px));
    finalColor = straight(acc) * fragColor;
}
