// Attract all: rings close in on the potion like a magnet's pull; a cream coin with a red horseshoe magnet.

void main() {
    vec2 p = localPoint(1.5);
    float px = pixelSize(1.5);
    vec2 w = turn(p);
    vec4 acc = vec4(0.0);
    for (int i = 0; i < 3; i++) {
        float t = fract(uTime * 0.7 + float(i) / 3.0);
        float r = mix(1.45, 1.0, t);
        vec3 col = i == 1 ? vec3(0.45, 0.7, 1.0) : vec3(1.0, 0.4, 0.4);
        paint(acc, col, stroke(length(p) - r, 0.05, px) * sin(t * PI) * 0.8);
    }

    vec2 c = vec2(0.74, 0.74);
    badge(acc, w, c, 0.36, vec3(1.0, 0.97, 0.88), vec3(0.9, 0.82, 0.68), px);
    vec2 q = rotate(w - c, -0.6);
    float outer = max(sdCircle(q - vec2(0.0, 0.02), 0.16), q.y - 0.02);
    outer = min(outer, sdBox(q - vec2(0.0, 0.1), vec2(0.16, 0.08)));
    float inner = max(sdCircle(q - vec2(0.0, 0.02), 0.07), q.y - 0.02);
    inner = min(inner, sdBox(q - vec2(0.0, 0.12), vec2(0.07, 0.1)));
    float magnet = max(outer, -inner);
    paint(acc, vec3(0.88, 0.16, 0.2), fill(magnet, px));
    paint(acc, vec3(0.9, 0.92, 0.96), fill(max(magnet, -(q.y - 0.12)), px));
    paint(acc, INK, stroke(magnet, 0.02, px));
    finalColor = straight(acc) * fragColor;
}
