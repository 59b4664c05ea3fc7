// Attract nearest: a flickering electric ring; a blue coin with a yellow lightning bolt.

void main() {
    vec2 p = localPoint(1.5);
    float px = pixelSize(1.5);
    vec2 w = turn(p);
    vec4 acc = vec4(0.0);
    float a = atan(p.y, p.x);
    float flicker = floor(uTime * 12.0);
    float jag = 0.06 * (noise(vec2(a * 5.0, flicker)) - 0.5) + 0.03 * (noise(vec2(a * 13.0, flicker + 7.0)) - 0.5);
    float d = length(p) - 1.12 - jag;
    paint(acc, vec3(0.4, 0.8, 1.0), 0.35 * halo(p, 1.12, 0.1));
    paint(acc, vec3(0.9, 0.98, 1.0), stroke(d, 0.035, px));

    vec2 c = vec2(0.74, 0.74);
    badge(acc, w, c, 0.36, vec3(0.4, 0.7, 1.0), vec3(0.12, 0.3, 0.8), px);
    vec2 q = w - c;
    float bolt = min(sdTriangle(q, vec2(0.06, 0.22), vec2(-0.1, -0.02), vec2(0.03, -0.01)),
                     sdTriangle(q, vec2(-0.06, -0.22), vec2(0.1, 0.02), vec2(-0.03, 0.01)));
    bolt = min(bolt, sdBox(q, vec2(0.05, 0.03)));
    paint(acc, vec3(1.0, 0.9, 0.25), fill(bolt - 0.01, px));
    paint(acc, vec3(0.6, 0.35, 0.0), stroke(bolt - 0.01, 0.02, px));
    finalColor = straight(acc) * fragColor;
}
