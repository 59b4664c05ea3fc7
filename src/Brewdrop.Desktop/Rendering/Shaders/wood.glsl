// Polished wood for the walls and the floor: grain along the long side, plank joints, a bevel lit from
// the upper left, brass caps on the walls and a lighter top edge on the floor.
// uParams: x pixels per world unit, y 1 for the floor.

const float EXTENT = 1.3;

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    vec2 hs = spriteHalf(EXTENT);
    float worldPerUnit = unitPixels(EXTENT) / max(uParams.x, 1.0);
    bool floorPiece = uParams.y > 0.5;
    bool vertical = hs.y > hs.x;
    vec2 lw = (vertical ? p.yx : p) * worldPerUnit;
    vec4 acc = vec4(0.0);

    float corner = min(hs.x, hs.y) * 0.45;
    float d = sdRoundBox(p, hs, corner);
    paint(acc, INK, 0.45 * soft(sdRoundBox(p - vec2(0.06, -0.14), hs, corner), 0.14));

    float warp = noise(vec2(lw.x * 0.7, lw.y * 3.0)) * 0.8 + noise(lw * vec2(0.2, 9.0)) * 0.25;
    float grain = 0.5 + 0.5 * sin((lw.y + warp * 0.35) * 46.0);
    float knots = smoothstep(0.78, 0.9, noise(lw * vec2(0.9, 4.0) + 3.0));
    vec3 light = vec3(0.78, 0.5, 0.29);
    vec3 dark = vec3(0.5, 0.29, 0.16);
    vec3 wood = mix(light, dark, grain * 0.45 + knots * 0.4);
    float plank = fract(lw.x / 2.6 + (vertical ? 0.3 : 0.0));
    wood = darken(wood, 0.35 * (1.0 - smoothstep(0.0, 0.012, plank)) + 0.35 * smoothstep(0.988, 1.0, plank));

    // The bevel: the edge's outward direction against a light from the upper left.
    vec2 e = vec2(px, 0.0);
    vec2 n = normalize(vec2(sdRoundBox(p + e.xy, hs, corner) - sdRoundBox(p - e.xy, hs, corner),
                            sdRoundBox(p + e.yx, hs, corner) - sdRoundBox(p - e.yx, hs, corner)) + 1e-5);
    float rim = 1.0 - smoothstep(0.0, 0.28, -d);
    float lit = dot(n, normalize(vec2(-0.6, 0.8)));
    vec3 col = wood + rim * lit * 0.22;
    col = mix(col, darken(col, 0.4), rim * max(-lit, 0.0));
    if (floorPiece) {
        float top = smoothstep(hs.y - 0.32, hs.y - 0.26, p.y);
        col = mix(col, lighten(wood, 0.18), top);
        col = darken(col, 0.25 * smoothstep(hs.y - 0.26, hs.y - 0.4, p.y) * (1.0 - top));
    }

    // The polish: a soft streak of light along the long side.
    float across = vertical ? p.x / hs.x : p.y / hs.y;
    col += vec3(1.0, 0.9, 0.75) * 0.16 * exp(-pow((across + 0.35) / 0.18, 2.0));
    paint(acc, col, fill(d, px));

    if (!floorPiece && vertical) {
        for (int i = 0; i < 2; i++) {
            float y = (i == 0 ? 1.0 : -1.0) * (hs.y - 1.6);
            float db = sdRoundBox(p - vec2(0.0, y), vec2(hs.x + 0.08, 0.28), 0.12);
            vec3 brass = mix(vec3(0.62, 0.42, 0.14), vec3(1.0, 0.84, 0.45), smoothstep(-0.28, 0.28, p.y - y) * 0.7 + 0.3 * smoothstep(0.5, -0.5, p.x));
            paint(acc, brass, fill(db, px));
            paint(acc, INK, stroke(db, 0.07, px));
            float rivet = sdCircle(p - vec2(0.0, y), 0.1);
            paint(acc, vec3(0.55, 0.36, 0.12), fill(rivet, px));
            paint(acc, vec3(1.0, 0.95, 0.75), fill(sdCircle(p - vec2(-0.03, y + 0.03), 0.035), px));
        }
    }

    paint(acc, INK, stroke(d, 0.09, px));
    finalColor = straight(acc) * fragColor;
}
