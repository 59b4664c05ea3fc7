// The tutorial's little pictures, one per page, animated on the UI clock. uParams.x: 0 a finger drags the
// dropper, 1 a potion falls, 2 the glow, arrow and sparkles of a merge (its potions are the game's own, laid over
// it by the page), 3 a potion over the dashed red line.

const float EXTENT = 1.0;
const vec3 WOOD = vec3(0.62, 0.38, 0.22);
const vec3 SKIN = vec3(1.0, 0.82, 0.68);
const vec3 ROSE = vec3(1.0, 0.44, 0.57);
const vec3 MINT = vec3(0.43, 0.89, 0.6);
const vec3 GOLD = vec3(1.0, 0.78, 0.34);
const vec3 SKY = vec3(0.5, 0.89, 0.94);
const vec3 DANGER = vec3(1.0, 0.3, 0.37);

float capsule(vec2 p, vec2 a, vec2 b, float r) { return sdSegment(p, a, b) - r; }

// A potion with a face: c its centre, r its radius.
void potion(inout vec4 acc, vec2 p, vec2 c, float r, vec3 colour, float px) {
    vec2 q = (p - c) / r;
    float qpx = px / r;
    float body = sdCircle(q, 1.0);
    float glass = smin(body, sdRoundBox(q - vec2(0.0, 0.95), vec2(0.3, 0.2), 0.06), 0.1);
    paint(acc, INK, 0.3 * soft(sdCircle(q - vec2(0.06, -0.14), 1.0), 0.18) * step(0.0, glass));
    paint(acc, mix(vec3(0.86, 0.92, 1.0), colour, 0.45), 0.45 * fill(glass, qpx));
    float level = 0.22 + 0.05 * sin(q.x * 3.0 + uTime * 2.5 + c.x * 7.0);
    float liquid = max(body + 0.12, q.y - level);
    vec3 deep = mix(lighten(colour, 0.2), darken(colour, 0.25), smoothstep(level, -1.0, q.y));
    paint(acc, deep, fill(liquid, qpx));
    paint(acc, lighten(colour, 0.55), 0.8 * fill(max(liquid, (level - 0.1) - q.y), qpx));
    paint(acc, vec3(1.0), 0.85 * fill(sdEllipse(rotate(q - vec2(-0.45, 0.45), -0.8), vec2(0.2, 0.1)), qpx));
    paint(acc, INK, stroke(glass, 0.13, qpx));
    float cork = sdRoundBox(q - vec2(0.0, 1.22), vec2(0.24, 0.15), 0.06);
    paint(acc, mix(vec3(0.6, 0.36, 0.2), vec3(0.9, 0.63, 0.37), smoothstep(1.07, 1.37, q.y)), fill(cork, qpx));
    paint(acc, INK, stroke(cork, 0.1, qpx));
    for (int i = 0; i < 2; i++) {
        vec2 e = q - vec2(i == 0 ? -0.32 : 0.32, 0.02);
        paint(acc, vec3(1.0), fill(sdCircle(e, 0.2), qpx));
        paint(acc, INK, stroke(sdCircle(e, 0.2), 0.07, qpx));
        paint(acc, INK, fill(sdCircle(e - vec2(0.03, -0.03), 0.1), qpx));
        paint(acc, vec3(1.0), fill(sdCircle(e - vec2(-0.02, 0.05), 0.04), qpx));
    }
    paint(acc, INK, stroke(sdArc(q - vec2(0.0, -0.22), 0.22, PI * 1.15, PI * 1.85), 0.08, qpx));
}

void dropper(inout vec4 acc, vec2 p, vec2 c, float px) {
    float nozzle = capsule(p, c - vec2(0.0, 0.06), c - vec2(0.0, 0.2), 0.03);
    paint(acc, vec3(0.85, 0.93, 1.0), 0.8 * fill(nozzle, px));
    paint(acc, INK, stroke(nozzle, 0.02, px));
    float bulb = sdEllipse(p - c - vec2(0.0, 0.12), vec2(0.16, 0.12));
    paint(acc, mix(vec3(0.55, 0.1, 0.26), vec3(0.96, 0.38, 0.54), smoothstep(-0.05, 0.24, p.y - c.y)), fill(bulb, px));
    paint(acc, vec3(1.0), 0.75 * fill(sdEllipse(rotate(p - c - vec2(-0.06, 0.17), -0.5), vec2(0.05, 0.025)), px));
    paint(acc, INK, stroke(bulb, 0.025, px));
    float collar = sdRoundBox(p - c + vec2(0.0, 0.02), vec2(0.1, 0.04), 0.015);
    paint(acc, mix(vec3(0.62, 0.4, 0.12), vec3(1.0, 0.86, 0.45), smoothstep(-0.06, 0.02, p.y - c.y)), fill(collar, px));
    paint(acc, INK, stroke(collar, 0.02, px));
}

void jar(inout vec4 acc, vec2 p, float px) {
    float walls = min(capsule(p, vec2(-0.98, -0.86), vec2(-0.98, 0.42), 0.045), capsule(p, vec2(0.98, -0.86), vec2(0.98, 0.42), 0.045));
    float floorLine = capsule(p, vec2(-0.98, -0.88), vec2(0.98, -0.88), 0.06);
    float d = min(walls, floorLine);
    paint(acc, INK, fill(d - 0.02, px));
    paint(acc, mix(darken(WOOD, 0.3), lighten(WOOD, 0.2), clamp(-d / 0.05, 0.0, 1.0)), fill(d, px));
}

// A pointing finger coming up from the bottom, its tip at tip.
void finger(inout vec4 acc, vec2 p, vec2 tip, float px, float alpha) {
    float d = capsule(p, tip, tip + vec2(0.05, -0.7), 0.1);
    d = smin(d, sdCircle(p - tip - vec2(0.2, -0.42), 0.14), 0.06);
    d = smin(d, sdRoundBox(p - tip - vec2(0.12, -0.78), vec2(0.22, 0.26), 0.1), 0.05);
    paint(acc, INK, alpha * 0.3 * soft(d - 0.03, 0.06));
    paint(acc, mix(darken(SKIN, 0.12), SKIN, smoothstep(-0.1, 0.08, p.x - tip.x)), alpha * fill(d, px));
    float nail = sdRoundBox(p - tip - vec2(0.0, -0.06), vec2(0.05, 0.055), 0.04);
    paint(acc, lighten(SKIN, 0.5), alpha * fill(nail, px));
    paint(acc, INK, alpha * stroke(d, 0.022, px));
}

void arrowHead(inout vec4 acc, vec2 p, vec2 tip, vec2 dir, vec3 colour, float px) {
    vec2 n = vec2(-dir.y, dir.x);
    float d = sdTriangle(p, tip, tip - dir * 0.13 + n * 0.09, tip - dir * 0.13 - n * 0.09) - 0.015;
    paint(acc, colour, fill(d, px));
}

void arrow(inout vec4 acc, vec2 p, vec2 a, vec2 b, vec3 colour, float px) {
    vec2 dir = normalize(b - a);
    paint(acc, colour, fill(capsule(p, a, b - dir * 0.08, 0.025), px));
    arrowHead(acc, p, b, dir, colour, px);
}

void sparkle(inout vec4 acc, vec2 p, vec2 c, float r, float phase, float px) {
    float tw = 0.55 + 0.45 * sin(uTime * 4.0 + phase);
    paint(acc, vec3(1.0, 0.97, 0.8), fill(sdSparkle(p - c, r * tw), px));
}

void aim(inout vec4 acc, vec2 p, float px) {
    float x = 0.5 * sin(uTime * 1.3);
    jar(acc, p, px);
    potion(acc, p, vec2(-0.7, -0.68), 0.18, MINT, px);
    potion(acc, p, vec2(0.62, -0.62), 0.24, SKY, px);
    float y = mod(p.y * 9.0, 1.0);
    paint(acc, vec3(1.0), 0.45 * fill(abs(p.x - x) - 0.012, px) * step(y, 0.55) * step(p.y, 0.3) * step(-0.86, p.y));
    potion(acc, p, vec2(x, 0.42), 0.14, ROSE, px);
    dropper(acc, p, vec2(x, 0.74), px);
    finger(acc, p, vec2(x + 0.02, -0.22), px, 1.0);
    arrow(acc, p, vec2(x - 0.18, -0.12), vec2(x - 0.46, -0.12), vec3(1.0), px);
    arrow(acc, p, vec2(x + 0.22, -0.12), vec2(x + 0.5, -0.12), vec3(1.0), px);
}

void drop(inout vec4 acc, vec2 p, float px) {
    float t = fract(uTime * 0.55);
    float fall = min(t / 0.6, 1.0);
    float y = mix(0.42, -0.48, fall * fall);
    jar(acc, p, px);
    potion(acc, p, vec2(-0.62, -0.64), 0.22, MINT, px);
    potion(acc, p, vec2(0.55, -0.7), 0.16, SKY, px);
    dropper(acc, p, vec2(0.0, 0.74), px);
    if (t < 0.6) {
        for (int i = 0; i < 3; i++) {
            float dx = (float(i) - 1.0) * 0.08;
            float streak = capsule(p, vec2(dx, y + 0.2), vec2(dx, y + 0.2 + 0.25 * fall), 0.012);
            paint(acc, vec3(1.0), 0.5 * fill(streak, px));
        }
    } else {
        float ring = (t - 0.6) / 0.4;
        paint(acc, vec3(1.0), (1.0 - ring) * 0.7 * stroke(sdEllipse(p - vec2(0.0, -0.66), vec2(0.2 + 0.3 * ring, 0.05 + 0.06 * ring)), 0.02, px));
    }
    potion(acc, p, vec2(0.0, y), 0.15, ROSE, px);
    float lift = smoothstep(0.0, 0.25, t) * 0.12;
    finger(acc, p, vec2(0.58, -0.32 + lift), px, 1.0);
    paint(acc, vec3(1.0), 0.6 * (1.0 - t) * stroke(sdCircle(p - vec2(0.58, -0.36), 0.06 + 0.14 * t), 0.015, px));
    arrow(acc, p, vec2(0.82, -0.3), vec2(0.82, 0.05), vec3(1.0), px);
}

void merge(inout vec4 acc, vec2 p, float px) {
    float pop = 1.0 + 0.08 * sin(uTime * 2.4);
    paint(acc, GOLD, 0.35 * halo(p - vec2(0.62, -0.1), 0.45 * pop, 0.18));
    paint(acc, vec3(1.0), 0.8 * fill(sdSparkle(p - vec2(-0.65, 0.33), 0.09 + 0.03 * sin(uTime * 5.0)), px));
    arrow(acc, p, vec2(-0.12, -0.05), vec2(0.16, -0.05), vec3(1.0), px);
    sparkle(acc, p, vec2(0.22, 0.35), 0.09, 0.0, px);
    sparkle(acc, p, vec2(1.02, 0.3), 0.11, 1.7, px);
    sparkle(acc, p, vec2(0.95, -0.52), 0.08, 3.1, px);
    sparkle(acc, p, vec2(0.3, -0.5), 0.07, 4.4, px);
}

void line(inout vec4 acc, vec2 p, float px) {
    jar(acc, p, px);
    potion(acc, p, vec2(-0.66, -0.6), 0.26, MINT, px);
    potion(acc, p, vec2(0.05, -0.62), 0.24, SKY, px);
    potion(acc, p, vec2(0.66, -0.58), 0.28, GOLD, px);
    potion(acc, p, vec2(-0.3, -0.16), 0.22, MINT, px);
    potion(acc, p, vec2(0.4, -0.12), 0.2, SKY, px);
    float blink = 0.5 + 0.5 * sin(uTime * 6.0);
    paint(acc, DANGER, 0.35 * blink * halo(p - vec2(0.05, 0.25), 0.22, 0.08));
    potion(acc, p, vec2(0.05, 0.25), 0.2, ROSE, px);
    float x = mod(p.x * 5.0 - uTime * 1.5, 1.0);
    float dash = max(abs(p.y - 0.2) - 0.022, abs(x - 0.5) - 0.28);
    dash = max(dash, abs(p.x) - 0.94);
    paint(acc, DANGER, 0.3 * exp(-pow((p.y - 0.2) / 0.05, 2.0)) * step(abs(p.x), 0.94));
    paint(acc, lighten(DANGER, 0.15), fill(dash, px));
    vec2 w = p - vec2(0.86, 0.72);
    float tri = sdTriangle(w, vec2(-0.2, -0.16), vec2(0.2, -0.16), vec2(0.0, 0.2)) - 0.03;
    float pulse = 1.0 + 0.06 * blink;
    paint(acc, INK, 0.35 * soft(tri - 0.03, 0.05));
    paint(acc, vec3(1.0, 0.84, 0.3), fill(tri / pulse, px));
    paint(acc, INK, stroke(tri / pulse, 0.03, px));
    paint(acc, INK, fill(min(capsule(w, vec2(0.0, 0.08), vec2(0.0, -0.03), 0.028), sdCircle(w - vec2(0.0, -0.1), 0.03)), px));
}

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    int page = int(uParams.x + 0.5);
    vec4 acc = vec4(0.0);
    paint(acc, vec3(0.3, 0.2, 0.5), 0.25 * exp(-dot(p, p) * 0.9));
    if (page == 0) aim(acc, p, px);
    else if (page == 1) drop(acc, p, px);
    else if (page == 2) merge(acc, p, px);
    else line(acc, p, px);
    finalColor = straight(acc) * fragColor;
}
