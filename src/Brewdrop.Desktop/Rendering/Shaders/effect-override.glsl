// Override: a green glow with chevrons rising past the sides; a teal coin with an up arrow.

void main() {
    vec2 p = localPoint(1.5);
    float px = pixelSize(1.5);
    vec2 w = turn(p);
    vec4 acc = vec4(0.0);
    vec3 green = vec3(0.45, 1.0, 0.65);
    paint(acc, green, 0.4 * halo(p, 1.06, 0.1) * (0.8 + 0.2 * sin(uTime * 4.0)));
    for (int i = 0; i < 3; i++) {
        float rise = fract(uTime * 0.6 + float(i) / 3.0);
        float fade = sin(rise * PI);
        for (int s = 0; s < 2; s++) {
            float x = s == 0 ? -1.22 : 1.22;
            vec2 q = w - vec2(x, -0.8 + 1.6 * rise);
            float d = min(sdSegment(q, vec2(-0.1, -0.05), vec2(0.0, 0.05)), sdSegment(q, vec2(0.1, -0.05), vec2(0.0, 0.05))) - 0.035;
            paint(acc, green, fill(d, px) * fade);
        }
    }

    vec2 c = vec2(0.74, 0.74);
    badge(acc, w, c, 0.36, vec3(0.4, 0.95, 0.8), vec3(0.05, 0.55, 0.5), px);
    vec2 q = w - c;
    float arrow = min(sdTriangle(q, vec2(-0.15, 0.0), vec2(0.15, 0.0), vec2(0.0, 0.17)) - 0.01, sdRoundBox(q - vec2(0.0, -0.09), vec2(0.055, 0.1), 0.02));
    paint(acc, vec3(1.0), fill(arrow, px));
    finalColor = straight(acc) * fragColor;
}
