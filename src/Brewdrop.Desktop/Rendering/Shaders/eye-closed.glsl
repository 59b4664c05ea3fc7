// A shut eye: one dark lid line curved like a smile.

const float EXTENT = 1.1;

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    vec4 acc = vec4(0.0);
    float lid = sdArc(p - vec2(0.0, 0.55), 0.95, PI * 1.2, PI * 1.8);
    paint(acc, INK, stroke(lid, 0.22, px));
    finalColor = straight(acc) * fragColor;
}
