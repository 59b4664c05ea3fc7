// A round glass flask of one tier. The body is the circle of radius 1; the neck and stopper poke out a
// little above it. The liquid takes the tint, stays level in the world and wobbles more when the potion moves.
// uParams: x tier 0..10, y agitation 0..1.

const float EXTENT = 1.5;
const vec3 GLASS = vec3(0.86, 0.93, 1.0);
const vec3 GOLD = vec3(1.0, 0.78, 0.30);
const vec3 GOLD_DARK = vec3(0.72, 0.44, 0.12);

vec3 goldAt(float y) { return mix(GOLD_DARK, lighten(GOLD, 0.35), clamp(y, 0.0, 1.0)); }

float surfaceHeight(float x, float agitation) {
    float amp = 0.028 + 0.075 * agitation;
    float t = uTime;
    return 0.26 + amp * (0.6 * sin(x * 3.1 + t * 2.4 + uSeed * 40.0) + 0.4 * sin(x * 6.3 - t * 3.7 + uSeed * 17.0));
}

void goldBand(inout vec4 acc, vec2 p, float dSphere, float px) {
    float yc = -0.46 - 0.14 * sqrt(max(0.0, 1.0 - (p.x * p.x) / 0.9));
    float d = max(abs(p.y - yc) - 0.055, dSphere + 0.045);
    paint(acc, GOLD_DARK * 0.7, fill(d - 0.02, px));
    paint(acc, goldAt(0.5 + (p.y - yc) * 8.0), fill(d, px));
    float shine = exp(-pow((p.x + 0.35) / 0.12, 2.0));
    paint(acc, vec3(1.0, 0.97, 0.85), fill(d, px) * shine * 0.8);
}

void sparkles(inout vec4 acc, vec2 p, float px) {
    float tw = 0.75 + 0.25 * sin(uTime * 3.0 + uSeed * 20.0);
    paint(acc, vec3(1.0), fill(sdSparkle(p - vec2(0.62, 0.44), 0.12 * tw), px) * 0.9);
    paint(acc, vec3(1.0), fill(sdSparkle(p - vec2(0.42, -0.72), 0.08 * (1.6 - tw)), px) * 0.8);
}

void cork(inout vec4 acc, vec2 p, float px) {
    vec2 c = p - vec2(0.0, 1.13);
    c.x *= 1.0 - 0.35 * c.y;
    float d = sdRoundBox(c, vec2(0.2, 0.12), 0.05);
    vec3 col = mix(vec3(0.62, 0.38, 0.2), vec3(0.88, 0.62, 0.36), clamp(0.5 + c.y * 3.5, 0.0, 1.0));
    float pores = smoothstep(0.72, 0.8, noise(p * 24.0));
    col = mix(col, vec3(0.5, 0.3, 0.16), pores * 0.6);
    paint(acc, col, fill(d, px));
    paint(acc, vec3(1.0, 0.9, 0.75), fill(sdRoundBox(c - vec2(-0.08, 0.05), vec2(0.06, 0.03), 0.03), px) * 0.5);
    paint(acc, INK, stroke(d, 0.05, px));
}

void wax(inout vec4 acc, vec2 p, float px, vec3 colour) {
    // A dome of sealing wax over the cork, with a few drips running down over the lip.
    float d = sdEllipse(p - vec2(0.0, 1.19), vec2(0.25, 0.1));
    d = smin(d, sdCircle(p - vec2(-0.17, 1.03), 0.045), 0.09);
    d = smin(d, sdCircle(p - vec2(0.06, 1.08), 0.035), 0.08);
    d = smin(d, sdCircle(p - vec2(0.2, 1.1), 0.03), 0.07);
    vec3 col = mix(darken(colour, 0.35), lighten(colour, 0.2), clamp(0.5 + (p.y - 1.12) * 4.0, 0.0, 1.0));
    paint(acc, col, fill(d, px));
    paint(acc, vec3(1.0), fill(sdEllipse(p - vec2(-0.09, 1.23), vec2(0.07, 0.025)), px) * 0.6);
    paint(acc, INK, stroke(d, 0.05, px));
}

void glassBall(inout vec4 acc, vec2 p, float px, vec3 liquid) {
    vec2 c = p - vec2(0.0, 1.2);
    float d = sdCircle(c, 0.17);
    vec3 col = mix(darken(lighten(liquid, 0.3), 0.2), lighten(liquid, 0.7), clamp(0.5 + c.y * 3.0 - c.x * 2.0, 0.0, 1.0));
    paint(acc, col, fill(d, px));
    paint(acc, vec3(1.0), fill(sdCircle(c - vec2(-0.06, 0.06), 0.045), px) * 0.9);
    paint(acc, INK, stroke(d, 0.05, px));
}

void crown(inout vec4 acc, vec2 p, float px, float glow) {
    vec2 c = p - vec2(0.0, 1.12);
    float d = sdRoundBox(c, vec2(0.25, 0.07), 0.03);
    d = min(d, sdTriangle(c, vec2(-0.25, 0.0), vec2(-0.17, 0.0), vec2(-0.24, 0.22)));
    d = min(d, sdTriangle(c, vec2(-0.09, 0.0), vec2(0.09, 0.0), vec2(0.0, 0.27)));
    d = min(d, sdTriangle(c, vec2(0.17, 0.0), vec2(0.25, 0.0), vec2(0.24, 0.22)));
    d = smin(d, sdRoundBox(c, vec2(0.25, 0.07), 0.03), 0.04);
    paint(acc, goldAt(0.5 + c.y * 3.0), fill(d, px));
    paint(acc, INK, stroke(d, 0.045, px));
    vec3 ruby = vec3(0.93, 0.2, 0.35);
    vec3 sapphire = vec3(0.3, 0.55, 1.0);
    float g0 = sdCircle(c - vec2(0.0, 0.28), 0.055);
    float g1 = sdCircle(c - vec2(-0.24, 0.23), 0.045);
    float g2 = sdCircle(c - vec2(0.24, 0.23), 0.045);
    float g3 = sdCircle(c - vec2(0.0, 0.0), 0.04);
    paint(acc, lighten(ruby, glow * 0.3), fill(g0, px));
    paint(acc, sapphire, fill(min(g1, g2), px));
    paint(acc, vec3(0.3, 0.9, 0.6), fill(g3, px));
    paint(acc, INK, stroke(min(min(g0, g1), min(g2, g3)), 0.03, px));
}

void aura(inout vec4 acc, vec2 p, vec2 w, float px) {
    float pulse = 0.8 + 0.2 * sin(uTime * 2.6);
    float r = length(p);
    paint(acc, vec3(1.0, 0.86, 0.45), 0.55 * pulse * exp(-pow((r - 1.02) / 0.2, 2.0)) * step(1.0, r + 0.05));
    for (int i = 0; i < 5; i++) {
        float a = uTime * 0.7 + float(i) * 2.0 * PI / 5.0;
        vec2 c = 1.27 * vec2(cos(a), sin(a));
        float s = 0.09 + 0.04 * sin(uTime * 4.0 + float(i) * 1.7);
        paint(acc, vec3(1.0, 0.95, 0.7), fill(sdSparkle(w - c, s), px));
    }
}

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    int tier = int(uParams.x + 0.5);
    float agitation = clamp(uParams.y, 0.0, 1.0);
    vec2 w = rotate(p, uRot);
    vec3 liquid = fragColor.rgb;
    vec4 acc = vec4(0.0);

    if (tier >= 10) aura(acc, p, w, px);

    float dSphere = sdCircle(p, 1.0);
    float dNeck = sdRoundBox(p - vec2(0.0, 0.9), vec2(0.26, 0.14), 0.05);
    float dBody = smin(dSphere, dNeck, 0.1);
    float inside = fill(dBody, px);

    // A soft shadow falls down and to the right in the world, under the body only.
    float dShadow = sdCircle(w - vec2(0.07, -0.14), 0.97);
    paint(acc, INK * 0.8, 0.35 * soft(dShadow, 0.16) * (1.0 - inside));

    // Glass behind the liquid: pale, faintly tinted, a little darker at the bottom.
    vec3 glass = mix(GLASS, liquid, 0.22) * (0.92 + 0.08 * clamp(w.y, -1.0, 1.0));
    paint(acc, glass, inside * 0.26);

    // The liquid: level in the world, deeper colour at the bottom, dark near the glass.
    float h = surfaceHeight(w.x, agitation);
    float dLiquid = max(dSphere + 0.11, w.y - h);
    float depth = clamp((h - w.y) / 1.8, 0.0, 1.0);
    vec3 col = mix(lighten(liquid, 0.22), darken(liquid, 0.3), depth);
    col += liquid * 0.35 * soft(sdCircle(w - vec2(0.28, -0.42), 0.15), 0.45);
    col = mix(col, darken(liquid, 0.5), smoothstep(0.55, 0.89, length(p)) * 0.55);
    float inLiquid = fill(dLiquid, px);
    paint(acc, col, inLiquid);
    float band = fill(max(dLiquid, (h - 0.085) - w.y), px);
    paint(acc, lighten(liquid, 0.5), band * 0.85);
    paint(acc, vec3(1.0), fill(max(dLiquid, (h - 0.025) - w.y), px) * 0.5);

    // Bubbles rise through the liquid and vanish at the surface.
    for (int i = 0; i < 5; i++) {
        float f = float(i);
        float speed = 0.12 + 0.16 * hash(f * 3.3 + 1.0);
        float phase = fract(uTime * speed + hash(f * 1.7 + uSeed * 9.0));
        float x = hash(f * 7.1 + uSeed * 13.0) * 1.1 - 0.55 + 0.04 * sin(uTime * 2.5 + f * 2.0);
        float y = mix(-0.82, h - 0.06, phase);
        float r = 0.03 + 0.03 * hash(f * 9.2 + 4.0);
        float dB = sdCircle(w - vec2(x, y), r);
        float life = inLiquid * (1.0 - smoothstep(0.8, 1.0, phase));
        paint(acc, lighten(liquid, 0.6), fill(dB, px) * 0.35 * life);
        paint(acc, vec3(1.0), stroke(dB, 0.014, px) * 0.6 * life);
    }

    // The empty glass catches a little light towards the top, so it reads as glass on a dark room.
    paint(acc, vec3(1.0), inside * (1.0 - inLiquid) * 0.12 * smoothstep(h, 1.0, w.y));

    // The glass wall: a lighter rim just inside the outline.
    paint(acc, lighten(glass, 0.5), fill(max(dBody, -(dSphere + 0.11)), px) * 0.35);

    if (tier == 4 || tier == 5 || tier == 7 || tier == 8 || tier == 10) goldBand(acc, p, dSphere, px);
    if (tier == 5 || tier == 8 || tier == 10) sparkles(acc, p, px);

    // Light from the upper left of the world: a crescent along the rim, a glint and a rim light below.
    float crescent = max(sdCircle(w, 0.84), -sdCircle(w - vec2(0.09, -0.09), 0.83));
    float facing = smoothstep(0.2, 0.8, dot(normalize(w + 0.0001), normalize(vec2(-1.0, 1.0))));
    paint(acc, vec3(1.0), fill(max(crescent, dSphere), px) * facing * 0.6);
    vec2 g = rotate(w - vec2(-0.42, 0.46), -0.8);
    paint(acc, vec3(1.0), fill(sdEllipse(g, vec2(0.14, 0.075)), px) * 0.95);
    paint(acc, vec3(1.0), fill(sdCircle(w - vec2(-0.66, 0.2), 0.045), px) * 0.85);
    paint(acc, lighten(liquid, 0.7), stroke(sdArc(w, 0.8, -1.35, -0.45), 0.045, px) * 0.5 * fill(dSphere, px));

    paint(acc, INK, stroke(dBody, 0.075, px));

    // The lip of the neck, then the stopper of the tier.
    float dLip = sdRoundBox(p - vec2(0.0, 1.02), vec2(0.31, 0.055), 0.05);
    bool gilded = tier >= 6;
    vec3 lip = gilded ? goldAt(0.5 + (p.y - 1.02) * 8.0) : lighten(glass, 0.35);
    paint(acc, lip, fill(dLip, px));
    paint(acc, INK, stroke(dLip, 0.05, px));

    if (tier <= 2) {
        cork(acc, p, px);
    } else if (tier <= 5) {
        cork(acc, p, px);
        wax(acc, p, px, tier == 3 ? vec3(0.8, 0.16, 0.24) : (tier == 4 ? vec3(0.3, 0.35, 0.85) : vec3(0.55, 0.2, 0.7)));
    } else if (tier <= 8) {
        glassBall(acc, p, px, liquid);
    } else {
        crown(acc, p, px, 0.5 + 0.5 * sin(uTime * 3.0));
    }

    if (tier == 1 || tier == 2) {
        // A string tied round the neck; tier 2 hangs a little heart tag on it.
        float dString = abs(p.y - 0.9 - 0.03 * p.x) - 0.025;
        dString = max(dString, abs(p.x) - 0.27);
        paint(acc, vec3(0.85, 0.22, 0.28), fill(dString, px));
        if (tier == 2) {
            vec2 hq = (p - vec2(0.34, 0.7)) * vec2(1.0, 1.1);
            hq.x = abs(hq.x);
            float dHeart = sdCircle(hq - vec2(0.045, 0.02), 0.06);
            dHeart = min(dHeart, sdTriangle(hq, vec2(0.0, -0.11), vec2(0.1, 0.0), vec2(0.0, 0.05)) - 0.005);
            paint(acc, INK, stroke(sdSegment(p, vec2(0.25, 0.88), vec2(0.34, 0.76)), 0.02, px));
            paint(acc, vec3(1.0, 0.45, 0.55), fill(dHeart, px));
            paint(acc, INK, stroke(dHeart, 0.03, px));
        }
    }

    finalColor = straight(acc) * vec4(1.0, 1.0, 1.0, fragColor.a);
}
