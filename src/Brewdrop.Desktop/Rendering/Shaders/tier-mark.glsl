// The pattern of one tier printed on the potion's glass, so each kind reads without its colour: light shapes
// with a dark edge, which show on pale and deep liquids alike. The body is the circle of radius 1.
// uParams: x tier 0..10.

const float PRINT = 0.84;

// Distance to the nearest shape of a grid of cells of a size, each holding the shape given at its centre.
vec2 cellPoint(vec2 p, float cell) { return p - cell * (floor(p / cell) + 0.5); }

float sdHeart(vec2 p, float r) {
    p.x = abs(p.x);
    float lobe = sdCircle(p - vec2(0.45, 0.28) * r, 0.55 * r);
    float point = sdTriangle(p, vec2(0.0, -0.95) * r, vec2(0.98, 0.2) * r, vec2(0.0, 0.45) * r);
    return min(lobe, point);
}

float stripes(float coordinate, float spacing, float width) { return abs(fract(coordinate / spacing) - 0.5) * spacing - 0.5 * width; }

float patternAt(int tier, vec2 p) {
    if (tier == 0) return sdCircle(cellPoint(p, 0.36), 0.075);
    if (tier == 1) return stripes(rotate(p, 0.785).x, 0.3, 0.09);
    if (tier == 2) return stripes(length(p), 0.3, 0.08);
    if (tier == 3) {
        vec2 c = floor(p / 0.34);
        float dark = mod(c.x + c.y, 2.0);
        return dark > 0.5 ? sdRoundBox(cellPoint(p, 0.34), vec2(0.13), 0.03) : 1.0;
    }
    if (tier == 4) return stripes(p.y + abs(fract(p.x / 0.34) - 0.5) * 0.34, 0.32, 0.08);
    if (tier == 5) {
        vec2 q = abs(cellPoint(p, 0.4));
        return min(sdRoundBox(q, vec2(0.11, 0.035), 0.02), sdRoundBox(q, vec2(0.035, 0.11), 0.02));
    }
    if (tier == 6) return stripes(p.y + 0.06 * sin(p.x * 14.0), 0.3, 0.08);
    if (tier == 7) {
        vec2 q = cellPoint(p, 0.4);
        return sdTriangle(q, vec2(-0.11, -0.08), vec2(0.11, -0.08), vec2(0.0, 0.11)) - 0.015;
    }
    if (tier == 8) return sdHeart(cellPoint(p, 0.42), 0.12);
    if (tier == 9) {
        vec2 r = rotate(p, 0.785);
        return min(stripes(r.x, 0.36, 0.06), stripes(r.y, 0.36, 0.06));
    }
    return sdStar(cellPoint(p, 0.46), 0.13, 5.0, 0.45);
}

void main() {
    vec2 p = localPoint(1.0);
    float px = pixelSize(1.0);
    int tier = int(uParams.x + 0.5);
    vec4 acc = vec4(0.0);

    float d = patternAt(tier, p);
    float inside = fill(length(p) - PRINT, px);
    paint(acc, INK, fill(d - 0.025, px) * inside * 0.45);
    paint(acc, vec3(1.0), fill(d, px) * inside * 0.5);

    finalColor = straight(acc) * fragColor;
}
