// The bubble that holds the next potion: a dark glass hollow with a thick lit rim.

const float EXTENT = 1.2;

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    vec4 acc = vec4(0.0);
    float d = sdCircle(p, 0.92);
    paint(acc, INK, 0.4 * soft(sdCircle(p - vec2(0.04, -0.08), 0.95), 0.1));
    vec3 hollow = mix(vec3(0.08, 0.05, 0.12), vec3(0.26, 0.16, 0.32), smoothstep(0.9, -0.9, p.y));
    paint(acc, hollow, 0.6 * fill(d, px));
    float rim = abs(d + 0.06) - 0.07;
    vec3 rimColour = mix(vec3(0.55, 0.45, 0.75), vec3(0.98, 0.94, 1.0), smoothstep(-0.8, 0.8, p.y - p.x * 0.4));
    paint(acc, rimColour, fill(rim, px));
    paint(acc, vec3(1.0), 0.8 * stroke(sdArc(p, 0.74, PI * 0.58, PI * 0.85), 0.06, px));
    paint(acc, vec3(1.0), 0.7 * fill(sdCircle(p - vec2(0.52, -0.5), 0.04), px));
    paint(acc, INK, stroke(d, 0.06, px));
    paint(acc, INK, 0.6 * stroke(d + 0.13, 0.03, px));
    finalColor = straight(acc) * fragColor;
}
