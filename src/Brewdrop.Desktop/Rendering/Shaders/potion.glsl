// A round glass flask of one tier. The body is the circle of radius 1; the neck and stopper poke out a
// little above it. The liquid takes the tint, stays level in the world and wobbles more when the potion moves.
// Drawn in two halves: what turns with the glass and does not move (rim, band, outline, lip, stopper) is
// baked once per tier and size; what stays level in the world or moves (shadow, liquid, bubbles, light,
// sparkles, aura) is drawn live, the baked half laid over it from its atlas cell.
// The two halves are two programs (BAKED defined for the baked one), as a software renderer runs every
// branch of a shader for every pixel. uParams: x tier 0..10, plus 64 times the baked half's cell for the live
// half; y agitation 0..1.

#ifndef BAKED
uniform sampler2D texture0;
uniform vec4 uCells[192]; // the baked halves' cells in the atlas: corner and size, in texture coordinates
flat in vec4 fragBubbles[5];
flat in vec3 fragAura[5];
#endif

const float EXTENT = 1.5;
const vec3 GLASS = vec3(0.86, 0.93, 1.0);
const vec3 GOLD = vec3(1.0, 0.78, 0.30);
const vec3 GOLD_DARK = vec3(0.72, 0.44, 0.12);

vec3 goldAt(float y) { return mix(GOLD_DARK, lighten(GOLD, 0.35), clamp(y, 0.0, 1.0)); }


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
    // Each sparkle is worked out only near it.
    if (length(p - vec2(0.62, 0.44)) < 0.16) paint(acc, vec3(1.0), fill(sdSparkle(p - vec2(0.62, 0.44), 0.12 * tw), px) * 0.9);
    if (length(p - vec2(0.42, -0.72)) < 0.14) paint(acc, vec3(1.0), fill(sdSparkle(p - vec2(0.42, -0.72), 0.08 * (1.6 - tw)), px) * 0.8);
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

#ifndef BAKED
void aura(inout vec4 acc, vec2 p, vec2 w, float px) {
    float pulse = 0.8 + 0.2 * sin(uTime * 2.6);
    float r = length(p);
    paint(acc, vec3(1.0, 0.86, 0.45), 0.55 * pulse * exp(-pow((r - 1.02) / 0.2, 2.0)) * step(1.0, r + 0.05));
    for (int i = 0; i < 5; i++) {
        vec3 s = fragAura[i];
        paint(acc, vec3(1.0, 0.95, 0.7), fill(sdSparkle(w - s.xy, s.z), px));
    }
}
#endif

// Light from the upper left of the world: a crescent along the rim, a glint and a rim light below.
void worldLight(inout vec4 acc, vec2 w, float dSphere, float px, vec3 liquid) {
    float crescent = max(sdCircle(w, 0.84), -sdCircle(w - vec2(0.09, -0.09), 0.83));
    float facing = smoothstep(0.2, 0.8, dot(normalize(w + 0.0001), normalize(vec2(-1.0, 1.0))));
    paint(acc, vec3(1.0), fill(max(crescent, dSphere), px) * facing * 0.6);
    vec2 g = rotate(w - vec2(-0.42, 0.46), -0.8);
    paint(acc, vec3(1.0), fill(sdEllipse(g, vec2(0.14, 0.075)), px) * 0.95);
    paint(acc, vec3(1.0), fill(sdCircle(w - vec2(-0.66, 0.2), 0.045), px) * 0.85);
    if (abs(length(w) - 0.8) < 0.06) paint(acc, lighten(liquid, 0.7), stroke(sdArc(w, 0.8, -1.35, -0.45), 0.045, px) * 0.5 * fill(dSphere, px));
}

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    int code = int(uParams.x + 0.5);
    int tier = code % 64;
    float agitation = clamp(uParams.y, 0.0, 1.0);
    vec2 w = turn(p);
    vec3 liquid = fragColor.rgb;
    vec4 acc = vec4(0.0);

    float dSphere = sdCircle(p, 1.0);
    float dNeck = sdRoundBox(p - vec2(0.0, 0.9), vec2(0.26, 0.14), 0.05);
    float dBody = smin(dSphere, dNeck, 0.1);
    float inside = fill(dBody, px);
    vec3 glass = mix(GLASS, liquid, 0.22) * (0.92 + 0.08 * clamp(w.y, -1.0, 1.0));

#ifndef BAKED
    {
        vec4 cell = uCells[code / 64];
        vec4 baked = texture(texture0, cell.xy + fragTexCoord * cell.zw);
        float r = length(p);

        if (tier >= 10) aura(acc, p, w, px);

        // A soft shadow falls down and to the right in the world, under the body only.
        float dShadow = sdCircle(w - vec2(0.07, -0.14), 0.97);
        paint(acc, INK * 0.8, 0.35 * soft(dShadow, 0.16) * (1.0 - inside));

        if (inside > 0.0) {
            // Glass behind the liquid: pale, faintly tinted, a little darker at the bottom.
            paint(acc, glass, inside * 0.26);

            // The liquid: level in the world, deeper colour at the bottom, dark near the glass.
            float h = liquidSurface(w.x, agitation, uTime, uSeed);
            float dLiquid = max(dSphere + 0.11, w.y - h);
            float inLiquid = fill(dLiquid, px);
            if (inLiquid > 0.0) {
                float depth = clamp((h - w.y) / 1.8, 0.0, 1.0);
                vec3 col = mix(lighten(liquid, 0.22), darken(liquid, 0.3), depth);
                col += liquid * 0.35 * soft(sdCircle(w - vec2(0.28, -0.42), 0.15), 0.45);
                col = mix(col, darken(liquid, 0.5), smoothstep(0.55, 0.89, r) * 0.55);
                paint(acc, col, inLiquid);
                float band = fill(max(dLiquid, (h - 0.085) - w.y), px);
                paint(acc, lighten(liquid, 0.5), band * 0.85);
                paint(acc, vec3(1.0), fill(max(dLiquid, (h - 0.025) - w.y), px) * 0.5);

                // Bubbles rise through the liquid and vanish at the surface.
                for (int i = 0; i < 5; i++) {
                    vec4 b = fragBubbles[i];
                    float dB = sdCircle(w - b.xy, b.z);
                    float life = inLiquid * b.w;
                    paint(acc, lighten(liquid, 0.6), fill(dB, px) * 0.35 * life);
                    paint(acc, vec3(1.0), stroke(dB, 0.014, px) * 0.6 * life);
                }
            }

            // The empty glass catches a little light towards the top, so it reads as glass on a dark room.
            paint(acc, vec3(1.0), inside * (1.0 - inLiquid) * 0.12 * smoothstep(h, 1.0, w.y));

            // The world's light goes under the baked half, which never overlaps it but for a touch of the band.
            worldLight(acc, w, dSphere, px, liquid);
            if (tier == 5 || tier == 8 || tier == 10) sparkles(acc, p, px);
        }

        paint(acc, baked.rgb, baked.a);
        finalColor = straight(acc) * vec4(1.0, 1.0, 1.0, fragColor.a);
    }
#else

    // The glass wall: a lighter rim just inside the outline.
    paint(acc, lighten(glass, 0.5), fill(max(dBody, -(dSphere + 0.11)), px) * 0.35);

    if (tier == 4 || tier == 5 || tier == 7 || tier == 8 || tier == 10) goldBand(acc, p, dSphere, px);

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
#endif
}
