// UI icons as crisp distance-field glyphs in the tint: a soft drop shadow, a gentle top light and a darker
// edge; the heart, coin, star and trophy also catch a glint. uParams.x: the place in the icon list.

const float EXTENT = 1.15;

float stroke2(vec2 p, vec2 a, vec2 b, float w) { return sdSegment(p, a, b) - w; }

float sdHeart(vec2 p) {
    p.x = abs(p.x);
    p.y += 0.55;
    if (p.y + p.x > 1.0) return sqrt(dot(p - vec2(0.25, 0.75), p - vec2(0.25, 0.75))) - sqrt(2.0) / 4.0;
    return sqrt(min(dot(p - vec2(0.0, 1.0), p - vec2(0.0, 1.0)), dot(p - 0.5 * max(p.x + p.y, 0.0), p - 0.5 * max(p.x + p.y, 0.0)))) * sign(p.x - p.y);
}

// A closed polygon of six points.
float sdPolygon6(vec2 p, vec2 v[6]) {
    float d = dot(p - v[0], p - v[0]);
    float s = 1.0;
    for (int i = 0, j = 5; i < 6; j = i, i++) {
        vec2 e = v[j] - v[i];
        vec2 w = p - v[i];
        vec2 b = w - e * clamp(dot(w, e) / dot(e, e), 0.0, 1.0);
        d = min(d, dot(b, b));
        bvec3 c = bvec3(p.y >= v[i].y, p.y < v[j].y, e.x * w.y > e.y * w.x);
        if (all(c) || all(not(c))) s *= -1.0;
    }
    return s * sqrt(d);
}

float gear(vec2 p) {
    float sector = 2.0 * PI / 8.0;
    float a = mod(atan(p.y, p.x) + 0.5 * sector, sector) - 0.5 * sector;
    vec2 q = length(p) * vec2(cos(a), sin(a));
    float d = min(sdCircle(p, 0.62), sdRoundBox(q - vec2(0.74, 0.0), vec2(0.2, 0.17), 0.06));
    return max(d, -sdCircle(p, 0.25));
}

float music(vec2 p) {
    float heads = min(sdEllipse(rotate(p - vec2(-0.46, -0.56), 0.35), vec2(0.25, 0.18)), sdEllipse(rotate(p - vec2(0.44, -0.42), 0.35), vec2(0.25, 0.18)));
    float stems = min(stroke2(p, vec2(-0.25, -0.5), vec2(-0.25, 0.56), 0.065), stroke2(p, vec2(0.65, -0.36), vec2(0.65, 0.7), 0.065));
    float beam = stroke2(p, vec2(-0.25, 0.52), vec2(0.65, 0.66), 0.12);
    return min(heads, min(stems, beam));
}

float speaker(vec2 p) {
    float box = sdRoundBox(p - vec2(-0.5, 0.0), vec2(0.2, 0.25), 0.06);
    float cone = min(sdTriangle(p, vec2(-0.36, 0.25), vec2(0.1, 0.64), vec2(0.1, -0.64)), sdTriangle(p, vec2(-0.36, 0.25), vec2(-0.36, -0.25), vec2(0.1, -0.64)));
    return min(box, cone - 0.04);
}

float slash(vec2 p, float d) {
    float cut = stroke2(p, vec2(-0.8, 0.8), vec2(0.8, -0.8), 0.2);
    return min(max(d, -cut), stroke2(p, vec2(-0.8, 0.8), vec2(0.8, -0.8), 0.08));
}

float iconShape(int icon, vec2 p) {
    if (icon == 0) return sdHeart(p / 1.5) * 1.5;
    if (icon == 1) return sdCircle(p, 0.9);
    if (icon == 2) return sdStar(p - vec2(0.0, -0.04), 0.92, 5.0, 0.5) - 0.06;
    if (icon == 3) return min(sdRoundBox(p - vec2(-0.34, 0.0), vec2(0.19, 0.72), 0.1), sdRoundBox(p - vec2(0.34, 0.0), vec2(0.19, 0.72), 0.1));
    if (icon == 4) return sdTriangle(p, vec2(-0.42, 0.7), vec2(-0.42, -0.7), vec2(0.78, 0.0)) - 0.1;
    if (icon == 5) return gear(p);
    if (icon == 6) return music(p);
    if (icon == 7) return slash(p, music(p));
    if (icon == 8) {
        float waves = min(sdArc(p - vec2(0.02, 0.0), 0.42, -0.85, 0.85), sdArc(p - vec2(0.02, 0.0), 0.74, -0.85, 0.85)) - 0.075;
        return min(speaker(p - vec2(-0.08, 0.0)), waves);
    }
    if (icon == 9) {
        float cross = min(stroke2(p, vec2(0.34, 0.24), vec2(0.78, -0.2), 0.085), stroke2(p, vec2(0.34, -0.2), vec2(0.78, 0.24), 0.085));
        return min(speaker(p - vec2(-0.12, 0.02)), cross);
    }
    if (icon == 10) return min(stroke2(p, vec2(-0.56, -0.56), vec2(0.56, 0.56), 0.15), stroke2(p, vec2(-0.56, 0.56), vec2(0.56, -0.56), 0.15));
    if (icon == 11) {
        float arc = sdArc(p, 0.58, -PI * 1.1, PI * 0.3) - 0.12;
        float a = PI * 0.3;
        vec2 e = 0.58 * vec2(cos(a), sin(a));
        vec2 t = vec2(-sin(a), cos(a));
        vec2 n = vec2(cos(a), sin(a));
        float head = sdTriangle(p, e + t * 0.34, e + n * 0.3 - t * 0.06, e - n * 0.3 - t * 0.06) - 0.04;
        return min(arc, head);
    }
    if (icon == 12) {
        float roof = sdTriangle(p, vec2(-0.86, 0.06), vec2(0.86, 0.06), vec2(0.0, 0.86)) - 0.06;
        float body = sdRoundBox(p - vec2(0.0, -0.36), vec2(0.55, 0.46), 0.08);
        float door = sdRoundBox(p - vec2(0.0, -0.58), vec2(0.16, 0.3), 0.07);
        return max(min(roof, body), -door);
    }
    if (icon == 13) {
        float body = sdRoundBox(p - vec2(-0.2, 0.0), vec2(0.52, 0.44), 0.14);
        float lens = sdTriangle(p, vec2(0.24, 0.0), vec2(0.9, 0.42), vec2(0.9, -0.42)) - 0.05;
        float play = sdTriangle(p, vec2(-0.36, 0.2), vec2(-0.36, -0.2), vec2(-0.02, 0.0)) - 0.02;
        return max(min(body, lens), -play);
    }
    if (icon == 14) {
        vec2 bolt[6] = vec2[6](vec2(0.24, 0.95), vec2(-0.6, -0.1), vec2(-0.04, -0.1), vec2(-0.24, -0.95), vec2(0.6, 0.14), vec2(0.04, 0.14));
        return sdPolygon6(p, bolt) - 0.07;
    }
    if (icon == 15) return min(stroke2(p, vec2(-0.6, 0.02), vec2(-0.18, -0.42), 0.15), stroke2(p, vec2(-0.18, -0.42), vec2(0.64, 0.5), 0.15));
    if (icon == 16) {
        vec2 horn[6] = vec2[6](vec2(-0.5, 0.22), vec2(0.0, 0.42), vec2(0.5, 0.64), vec2(0.5, -0.64), vec2(0.0, -0.42), vec2(-0.5, -0.22));
        float d = sdPolygon6(p, horn) - 0.05;
        d = min(d, sdEllipse(p - vec2(0.5, 0.0), vec2(0.14, 0.66)));
        d = min(d, sdRoundBox(p - vec2(-0.64, 0.0), vec2(0.16, 0.25), 0.07));
        return min(d, stroke2(p, vec2(-0.34, -0.22), vec2(-0.2, -0.66), 0.1));
    }
    if (icon == 17) {
        float ring = abs(sdCircle(p, 0.8)) - 0.08;
        float meridian = abs(sdEllipse(p, vec2(0.34, 0.8))) - 0.065;
        float lines = min(stroke2(p, vec2(-0.8, 0.0), vec2(0.8, 0.0), 0.065), min(stroke2(p, vec2(-0.64, 0.42), vec2(0.64, 0.42), 0.065), stroke2(p, vec2(-0.64, -0.42), vec2(0.64, -0.42), 0.065)));
        float inside = max(min(meridian, lines), sdCircle(p, 0.8));
        return min(ring, inside);
    }
    if (icon == 18) {
        float bowl = max(sdCircle(p - vec2(0.0, 0.3), 0.5), p.y - 0.74);
        float rim = sdRoundBox(p - vec2(0.0, 0.74), vec2(0.56, 0.08), 0.05);
        float handles = min(sdArc(p - vec2(-0.5, 0.42), 0.22, PI * 0.5, PI * 1.5), sdArc(p - vec2(0.5, 0.42), 0.22, -PI * 0.5, PI * 0.5)) - 0.075;
        float stem = sdRoundBox(p - vec2(0.0, -0.34), vec2(0.09, 0.24), 0.03);
        float base = min(sdRoundBox(p - vec2(0.0, -0.7), vec2(0.4, 0.1), 0.05), sdRoundBox(p - vec2(0.0, -0.54), vec2(0.25, 0.07), 0.04));
        return min(min(bowl, rim), min(handles, min(stem, base)));
    }
    if (icon == 19) {
        float ring = abs(sdCircle(p, 0.76)) - 0.1;
        float hands = min(stroke2(p, vec2(0.0), vec2(0.0, 0.46), 0.08), stroke2(p, vec2(0.0), vec2(0.34, -0.16), 0.08));
        return min(ring, min(hands, sdCircle(p, 0.12)));
    }
    float frame = min(min(stroke2(p, vec2(0.12, 0.74), vec2(-0.62, 0.74), 0.1), stroke2(p, vec2(-0.62, 0.74), vec2(-0.62, -0.74), 0.1)), stroke2(p, vec2(-0.62, -0.74), vec2(0.12, -0.74), 0.1));
    float arrow = min(stroke2(p, vec2(-0.18, 0.0), vec2(0.76, 0.0), 0.1), min(stroke2(p, vec2(0.78, 0.0), vec2(0.46, 0.32), 0.1), stroke2(p, vec2(0.78, 0.0), vec2(0.46, -0.32), 0.1)));
    return min(frame, arrow);
}

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    int icon = int(uParams.x + 0.5);
    vec3 tint = fragColor.rgb;
    vec4 acc = vec4(0.0);
    float d = iconShape(icon, p);
    float shadow = iconShape(icon, p - vec2(0.03, -0.07));
    bool rich = icon <= 2 || icon == 18;

    paint(acc, INK, 0.3 * soft(shadow - 0.02, 0.07) * step(0.0, d));
    vec3 body = mix(darken(tint, 0.12), lighten(tint, 0.16), smoothstep(-0.9, 0.9, p.y));
    if (rich) body = mix(darken(tint, 0.3), lighten(tint, 0.25), smoothstep(-0.9, 0.9, p.y - p.x * 0.3));
    paint(acc, body, fill(d, px));
    if (icon == 1) {
        float inner = sdCircle(p, 0.62);
        paint(acc, darken(tint, 0.22), stroke(inner, 0.07, px));
        paint(acc, lighten(tint, 0.35), fill(sdStar(p, 0.38, 5.0, 0.5), px) * 0.9);
    }

    if (rich) {
        vec2 g = rotate(p - vec2(-0.35, 0.38), -0.7);
        paint(acc, vec3(1.0), 0.7 * fill(max(sdEllipse(g, vec2(0.2, 0.09)), d + 0.06), px));
    }

    paint(acc, darken(tint, 0.45), (rich ? 0.9 : 0.45) * stroke(d, rich ? 0.08 : 0.05, px));
    finalColor = straight(acc) * vec4(1.0, 1.0, 1.0, fragColor.a);
}
