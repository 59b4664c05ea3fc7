// Small UI icons in the tint's colour, shaded and outlined: uParams.x 0 heart, 1 coin, 2 star.

const float EXTENT = 1.15;

float sdHeart(vec2 p) {
    p.x = abs(p.x);
    p.y += 0.55;
    if (p.y + p.x > 1.0) return sqrt(dot(p - vec2(0.25, 0.75), p - vec2(0.25, 0.75))) - sqrt(2.0) / 4.0;
    return sqrt(min(dot(p - vec2(0.0, 1.0), p - vec2(0.0, 1.0)), dot(p - 0.5 * max(p.x + p.y, 0.0), p - 0.5 * max(p.x + p.y, 0.0)))) * sign(p.x - p.y);
}

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    int icon = int(uParams.x + 0.5);
    vec3 tint = fragColor.rgb;
    vec4 acc = vec4(0.0);
    float d;
    if (icon == 0) {
        d = sdHeart(p / 1.5) * 1.5;
    } else if (icon == 1) {
        d = sdCircle(p, 0.9);
    } else {
        d = sdStar(p - vec2(0.0, -0.04), 0.92, 5.0, 0.5) - 0.06;
    }

    paint(acc, INK, 0.35 * soft(d - 0.04, 0.1) * step(0.0, d));
    vec3 body = mix(darken(tint, 0.3), lighten(tint, 0.25), smoothstep(-0.9, 0.9, p.y - p.x * 0.3));
    paint(acc, body, fill(d, px));
    if (icon == 1) {
        float inner = sdCircle(p, 0.62);
        paint(acc, darken(tint, 0.22), stroke(inner, 0.07, px));
        paint(acc, lighten(tint, 0.35), fill(sdStar(p, 0.38, 5.0, 0.5), px) * 0.9);
    }

    vec2 g = rotate(p - vec2(-0.35, 0.38), -0.7);
    paint(acc, vec3(1.0), 0.75 * fill(max(sdEllipse(g, vec2(0.22, 0.1)), d + 0.05), px));
    paint(acc, INK, stroke(d, 0.12, px));
    finalColor = straight(acc) * vec4(1.0, 1.0, 1.0, fragColor.a);
}
