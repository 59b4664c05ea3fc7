// The zantik coin: a minted gold disc with a thick rim, a raised "Z" on a sunken face, a few reeds around
// the edge and a moving glint, under a soft shadow. The tint multiplies the gold (white leaves it gold).

const float EXTENT = 1.15;
const vec3 GOLD_LIGHT = vec3(1.0, 0.88, 0.42);
const vec3 GOLD = vec3(0.96, 0.70, 0.18);
const vec3 GOLD_DARK = vec3(0.66, 0.40, 0.08);

// The letter Z as three strokes, in coin units.
float letterZ(vec2 p) {
    float top = sdSegment(p, vec2(-0.26, 0.3), vec2(0.26, 0.3));
    float bottom = sdSegment(p, vec2(-0.26, -0.3), vec2(0.26, -0.3));
    float diagonal = sdSegment(p, vec2(0.24, 0.28), vec2(-0.24, -0.28));
    return min(min(top, bottom), diagonal) - 0.085;
}

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    vec3 tint = fragColor.rgb;
    vec4 acc = vec4(0.0);

    float body = sdCircle(p, 0.92);
    paint(acc, INK, 0.35 * soft(sdCircle(p - vec2(0.04, -0.08), 0.92), 0.08));

    // Rim: dark edge, then the bright band lit from the top left.
    paint(acc, GOLD_DARK * tint, fill(body, px));
    float light = smoothstep(-0.9, 0.9, dot(normalize(p + vec2(0.0001)), vec2(-0.6, 0.8)));
    paint(acc, mix(GOLD, GOLD_LIGHT, light) * tint, fill(body + 0.06, px));

    // Reeds around the rim.
    float angle = atan(p.y, p.x);
    float reeds = smoothstep(0.55, 0.9, abs(sin(angle * 18.0)));
    paint(acc, GOLD_DARK * tint, 0.35 * reeds * fill(abs(length(p) - 0.83) - 0.035, px));

    // The sunken face, shaded the other way round from the rim.
    float face = sdCircle(p, 0.7);
    paint(acc, GOLD_DARK * tint, fill(face, px));
    paint(acc, mix(GOLD_LIGHT, GOLD, smoothstep(-0.7, 0.7, p.y)) * tint, fill(face + 0.035, px));

    // The raised Z with a shadow below it and a light edge above.
    paint(acc, GOLD_DARK * tint, 0.8 * fill(letterZ(p - vec2(0.025, -0.035)), px));
    paint(acc, GOLD_LIGHT * tint, fill(letterZ(p), px));
    paint(acc, vec3(1.0), 0.5 * stroke(letterZ(p - vec2(-0.012, 0.016)), 0.02, px) * step(0.0, -letterZ(p - vec2(0.0, -0.03))));

    // A glint that sweeps across now and then, and a twinkle on the rim.
    float sweep = fract(uTime * 0.45 + uSeed) * 3.0 - 1.0;
    float band = exp(-pow((p.x + p.y * 0.6 - sweep * 1.6) / 0.14, 2.0));
    paint(acc, vec3(1.0), 0.45 * band * fill(body + 0.06, px));
    paint(acc, vec3(1.0), 0.9 * fill(sdSparkle(p - vec2(-0.5, 0.52), 0.22), px));

    vec4 colour = straight(acc);
    finalColor = vec4(colour.rgb, colour.a * fragColor.a);
}
