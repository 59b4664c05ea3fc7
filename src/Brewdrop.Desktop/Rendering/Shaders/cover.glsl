// The cover over a potion not found yet: a dark glass bubble with a big question mark and a twinkle.

const float EXTENT = 1.0;

float question(vec2 p) {
    float hook = sdArc(p - vec2(0.0, 0.26), 0.27, -PI / 3.0, PI * 0.95);
    vec2 end = vec2(0.0, 0.26) + 0.27 * vec2(cos(-PI / 3.0), sin(-PI / 3.0));
    float stem = min(sdSegment(p, end, vec2(0.0, -0.1)), sdSegment(p, vec2(0.0, -0.1), vec2(0.0, -0.18)));
    float mark = min(hook, stem) - 0.085;
    return min(mark, sdCircle(p - vec2(0.0, -0.46), 0.1));
}

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    vec4 acc = vec4(0.0);
    float d = sdCircle(p, 0.92);
    vec3 glass = mix(vec3(0.07, 0.04, 0.14), vec3(0.2, 0.12, 0.34), smoothstep(-0.9, 0.9, p.y));
    paint(acc, glass, fill(d, px));
    paint(acc, vec3(0.0), 0.35 * fill(d, px) * smoothstep(-0.25, 0.0, d));
    paint(acc, vec3(1.0), 0.3 * stroke(sdArc(p, 0.78, PI * 0.6, PI * 0.9), 0.05, px));
    float bob = 0.025 * sin(uTime * 2.2 + uSeed * 6.0);
    vec2 q = p - vec2(0.0, bob);
    paint(acc, INK, 0.5 * fill(question(q - vec2(0.03, -0.05)), px));
    paint(acc, mix(vec3(0.62, 0.52, 0.9), vec3(0.9, 0.85, 1.0), smoothstep(-0.5, 0.6, q.y)), fill(question(q), px));
    float tw = 0.6 + 0.4 * sin(uTime * 3.0 + uSeed * 11.0);
    paint(acc, vec3(1.0), 0.85 * fill(sdSparkle(p - vec2(0.5, 0.45), 0.13 * tw), px));
    paint(acc, vec3(0.72, 0.64, 0.95), stroke(d, 0.07, px));
    finalColor = straight(acc) * fragColor;
}
