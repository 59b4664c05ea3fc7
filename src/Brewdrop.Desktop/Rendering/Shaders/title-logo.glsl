// The game's wordmark, "Brewdrop": bubbly letters drawn as thick round strokes, a candy-glass gradient
// with a shine on their upper half, a dark outline over a plum extrusion, and a potion flask for the 'o'
// with teal liquid, bubbles and a cork. Letters bob a little, one after another; sparkles twinkle around.
// Laid out in its own units (x-height 1, baseline 0) and fitted to the sprite.

const float W = 0.2;        // half the stroke
const float OUTLINE = 0.1;
const float DEPTH = 0.16;   // the extrusion, downwards
const float GAP = 0.52;     // between letters' centre lines
const vec3 TOP = vec3(1.0, 0.95, 0.74);
const vec3 MID = vec3(1.0, 0.78, 0.34);
const vec3 LOW = vec3(1.0, 0.45, 0.36);
const vec3 EXTRUDE = vec3(0.45, 0.15, 0.36);
const vec3 LIQUID = vec3(0.24, 0.82, 0.76);

float seg(vec2 p, vec2 a, vec2 b) { return sdSegment(p, a, b); }

float letterB(vec2 p) {
    float d = seg(p, vec2(0.0, 0.0), vec2(0.0, 1.55));
    d = min(d, seg(p, vec2(0.0, 1.55), vec2(0.36, 1.55)));
    d = min(d, sdArc(p - vec2(0.36, 1.19), 0.36, -PI * 0.5, PI * 0.5));
    d = min(d, seg(p, vec2(0.0, 0.83), vec2(0.4, 0.83)));
    d = min(d, sdArc(p - vec2(0.4, 0.415), 0.415, -PI * 0.5, PI * 0.5));
    return min(d, seg(p, vec2(0.0, 0.0), vec2(0.4, 0.0)));
}

float letterR(vec2 p) {
    float d = seg(p, vec2(0.0, 0.0), vec2(0.0, 1.0));
    return min(d, sdArc(p - vec2(0.36, 0.64), 0.36, PI * 0.22, PI));
}

float letterE(vec2 p) {
    float d = sdArc(p - vec2(0.48, 0.5), 0.48, 0.0, 2.0 * PI - 0.75);
    return min(d, seg(p, vec2(0.0, 0.5), vec2(0.96, 0.5)));
}

float letterW(vec2 p) {
    float d = seg(p, vec2(0.0, 1.0), vec2(0.3, 0.0));
    d = min(d, seg(p, vec2(0.3, 0.0), vec2(0.6, 0.72)));
    d = min(d, seg(p, vec2(0.6, 0.72), vec2(0.9, 0.0)));
    return min(d, seg(p, vec2(0.9, 0.0), vec2(1.2, 1.0)));
}

float letterD(vec2 p) {
    return min(abs(sdCircle(p - vec2(0.48, 0.5), 0.48)), seg(p, vec2(0.96, 0.0), vec2(0.96, 1.55)));
}

float letterP(vec2 p) {
    return min(abs(sdCircle(p - vec2(0.48, 0.5), 0.48)), seg(p, vec2(0.0, 1.0), vec2(0.0, -0.6)));
}

// The flask's glass: a round body on a short neck with a lip, as one stroke's outline.
float flaskGlass(vec2 p) {
    float body = sdCircle(p - vec2(0.52, 0.5), 0.5);
    float neck = sdRoundBox(p - vec2(0.52, 1.08), vec2(0.17, 0.26), 0.06);
    return smin(body, neck, 0.12);
}

// Letter shapes, each bobbing with its own phase; k is the letter's place and the x where it starts.
float bob(float k) { return 0.05 * sin(uTime * 2.2 - k * 0.8); }

float letters(vec2 p, float lift) {
    float x = 0.0;
    float d = letterB(p - vec2(x, bob(0.0) + lift)) - W;
    x += 0.81 + GAP;
    d = min(d, letterR(p - vec2(x, bob(1.0) + lift)) - W);
    x += 0.58 + GAP;
    d = min(d, letterE(p - vec2(x, bob(2.0) + lift)) - W);
    x += 0.96 + GAP;
    d = min(d, letterW(p - vec2(x, bob(3.0) + lift)) - W);
    x += 1.2 + GAP;
    d = min(d, letterD(p - vec2(x, bob(4.0) + lift)) - W);
    x += 0.96 + GAP;
    d = min(d, letterR(p - vec2(x, bob(5.0) + lift)) - W);
    x += 0.58 + GAP + 1.04 + GAP;
    return min(d, letterP(p - vec2(x, bob(7.0) + lift)) - W);
}

const float FLASK_X = 0.81 + 0.58 + 0.96 + 1.2 + 0.96 + 0.58 + 6.0 * GAP;
const float WIDTH = FLASK_X + 1.04 + GAP + 0.96;

void flask(inout vec4 acc, vec2 p, float px) {
    vec2 q = p - vec2(FLASK_X, bob(6.0));
    float glass = flaskGlass(q);
    paint(acc, INK, fill(glass - W - OUTLINE, px));
    paint(acc, mix(vec3(0.8, 0.92, 1.0), vec3(0.55, 0.7, 0.95), smoothstep(1.2, -0.2, q.y)), fill(glass - W, px));

    float inner = glass + W * 0.35;
    vec2 c = q - vec2(0.52, 0.5);
    float level = 0.58 + 0.04 * sin(c.x * 7.0 + uTime * 3.0) + 0.02 * sin(c.x * 13.0 - uTime * 4.1);
    float liquid = max(inner, q.y - level);
    vec3 deep = mix(lighten(LIQUID, 0.25), darken(LIQUID, 0.35), smoothstep(level, -0.1, q.y));
    paint(acc, vec3(0.12, 0.1, 0.22), 0.7 * fill(inner, px));
    paint(acc, deep, fill(liquid, px));
    paint(acc, lighten(LIQUID, 0.6), 0.8 * fill(max(liquid, (level - 0.06) - q.y), px));
    for (int i = 0; i < 4; i++) {
        float f = float(i);
        float phase = fract(uTime * (0.35 + 0.1 * f) + f * 0.37);
        vec2 b = vec2(0.3 + 0.15 * f + 0.05 * sin(uTime * 3.0 + f), mix(0.08, level - 0.05, phase));
        paint(acc, vec3(1.0), 0.7 * stroke(sdCircle(q - b, 0.045 + 0.015 * f), 0.02, px) * fill(liquid, px));
    }

    vec2 g = rotate(c - vec2(-0.2, 0.22), -0.7);
    paint(acc, vec3(1.0), 0.85 * fill(max(sdEllipse(g, vec2(0.16, 0.07)), inner), px));
    paint(acc, vec3(1.0), 0.5 * stroke(sdArc(c, 0.36, PI * 0.6, PI * 0.95), 0.035, px));

    float cork = sdRoundBox(q - vec2(0.52, 1.48), vec2(0.2, 0.15), 0.06);
    paint(acc, INK, fill(cork - OUTLINE * 0.8, px));
    paint(acc, mix(vec3(0.62, 0.36, 0.18), vec3(0.93, 0.66, 0.38), smoothstep(1.33, 1.63, q.y)), fill(cork, px));
    paint(acc, vec3(1.0, 0.9, 0.75), 0.5 * fill(sdRoundBox(q - vec2(0.45, 1.56), vec2(0.07, 0.03), 0.03), px));
}

void main() {
    // Fit the word's box (with outline, extrusion and the cork) into the sprite, centred, with a margin.
    vec2 lo = vec2(-W - OUTLINE, -0.6 - W - OUTLINE - DEPTH);
    vec2 hi = vec2(WIDTH + W + OUTLINE, 1.72);
    vec2 q = localPoint(1.0);
    vec2 aspectHalf = uSize / min(uSize.x, uSize.y);
    float k = max((hi.x - lo.x) / (2.0 * aspectHalf.x * 0.94), (hi.y - lo.y) / (2.0 * aspectHalf.y * 0.94));
    vec2 p = q * k + 0.5 * (lo + hi);
    float px = pixelSize(1.0) * k;
    vec4 acc = vec4(0.0);

    float d = letters(p, 0.0);
    float extruded = letters(p, -DEPTH);
    paint(acc, LIQUID, 0.22 * soft(min(d, extruded) - 0.2, 0.35));
    paint(acc, INK, 0.45 * soft(extruded - OUTLINE - 0.05, 0.12));
    paint(acc, INK, fill(min(d, extruded) - OUTLINE, px));
    paint(acc, EXTRUDE, fill(extruded, px));

    float v = clamp((p.y + 0.3) / 1.9, 0.0, 1.0);
    vec3 face = v > 0.5 ? mix(MID, TOP, (v - 0.5) * 2.0) : mix(LOW, MID, v * 2.0);
    paint(acc, face, fill(d, px));
    paint(acc, darken(LOW, 0.2), 0.5 * fill(d, px) * smoothstep(-0.12, 0.0, d));
    float shine = max(d + 0.07, 0.62 - p.y + 0.05 * sin(p.x * 3.0));
    paint(acc, vec3(1.0), 0.42 * fill(shine, px));
    paint(acc, vec3(1.0), 0.6 * fill(max(d + 0.1, abs(p.y - 1.3) - 0.08), px) * step(1.1, p.y));

    flask(acc, p, px);

    for (int i = 0; i < 6; i++) {
        float f = float(i);
        vec2 at = vec2(hash(f * 3.1 + 1.0) * WIDTH, mix(-0.5, 1.6, hash(f * 5.7 + 2.0)));
        float tw = max(0.0, sin(uTime * (1.3 + 0.4 * f) + f * 2.1));
        paint(acc, vec3(1.0, 0.97, 0.85), 0.9 * fill(sdSparkle(p - at, 0.16 * tw), px) * step(0.15, d));
    }

    finalColor = straight(acc) * fragColor;
}
