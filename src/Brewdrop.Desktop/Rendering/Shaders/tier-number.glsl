// A round paper tag with the potion's number (1 to 11) in dark strokes, drawn upright under the smile.
// uParams: x the number.

const float EXTENT = 1.1;
const vec3 PAPER = vec3(1.0, 0.96, 0.87);

float sdSix(vec2 p) { return min(abs(sdCircle(p - vec2(0.0, -0.2), 0.26)), sdArc(p - vec2(0.46, -0.2), 0.72, 2.15, PI)); }

// A digit 0..9 in a box one unit tall (y from -0.5 to 0.5) and about 0.55 wide, as a distance to its centre line.
float sdDigit(vec2 p, int n) {
    if (n == 0) return abs(sdEllipse(p, vec2(0.26, 0.46)));
    if (n == 1) return min(sdSegment(p, vec2(0.04, -0.46), vec2(0.04, 0.46)), sdSegment(p, vec2(-0.16, 0.3), vec2(0.04, 0.46)));
    if (n == 2) {
        float d = sdArc(p - vec2(0.0, 0.2), 0.24, -0.6, PI);
        d = min(d, sdSegment(p, vec2(0.24 * cos(-0.6), 0.2 + 0.24 * sin(-0.6)), vec2(-0.25, -0.46)));
        return min(d, sdSegment(p, vec2(-0.25, -0.46), vec2(0.26, -0.46)));
    }
    if (n == 3) return min(sdArc(p - vec2(0.0, 0.24), 0.22, -0.5 * PI, 2.6), sdArc(p - vec2(0.0, -0.22), 0.24, -2.6, 0.5 * PI));
    if (n == 4) {
        float d = sdSegment(p, vec2(0.12, -0.46), vec2(0.12, 0.46));
        d = min(d, sdSegment(p, vec2(0.12, 0.46), vec2(-0.26, -0.16)));
        return min(d, sdSegment(p, vec2(-0.26, -0.16), vec2(0.28, -0.16)));
    }
    if (n == 5) {
        float d = sdSegment(p, vec2(0.24, 0.46), vec2(-0.17, 0.46));
        d = min(d, sdSegment(p, vec2(-0.17, 0.46), vec2(-0.2, 0.06)));
        return min(d, sdArc(p - vec2(0.0, -0.19), 0.27, -2.5, 2.1));
    }
    if (n == 6) return sdSix(p);
    if (n == 7) return min(sdSegment(p, vec2(-0.26, 0.46), vec2(0.26, 0.46)), sdSegment(p, vec2(0.26, 0.46), vec2(-0.06, -0.46)));
    if (n == 8) return min(abs(sdCircle(p - vec2(0.0, 0.25), 0.2)), abs(sdCircle(p - vec2(0.0, -0.2), 0.25)));
    return sdSix(-p);
}

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    int number = int(uParams.x + 0.5);
    vec4 acc = vec4(0.0);

    float tag = sdCircle(p, 1.0);
    paint(acc, INK, 0.4 * soft(sdCircle(p - vec2(0.05, -0.08), 1.0), 0.08));
    paint(acc, INK, fill(tag, px));
    paint(acc, PAPER, fill(tag + 0.13, px));

    // One digit sits in the middle; two sit side by side, a little narrower.
    float stroke = 0.12;
    float d;
    if (number < 10) {
        d = sdDigit(p / 1.1, number) * 1.1;
    } else {
        vec2 q = p / 0.95;
        d = min(sdDigit(q + vec2(0.3, 0.0), number / 10), sdDigit(q - vec2(0.3, 0.0), number - 10 * (number / 10))) * 0.95;
        stroke = 0.11;
    }

    paint(acc, INK, fill(d - stroke, px));

    finalColor = straight(acc) * fragColor;
}
