// The player's picture before the real one arrives: a disc of the tint with a head-and-shoulders
// silhouette, lighter towards the top, a thin light rim and a soft shadow.

const float EXTENT = 1.1;

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    vec3 tint = fragColor.rgb;
    vec4 acc = vec4(0.0);

    float disc = sdCircle(p, 1.0);
    paint(acc, INK, 0.3 * soft(sdCircle(p - vec2(0.0, -0.06), 1.0), 0.07));
    paint(acc, mix(darken(tint, 0.25), tint, smoothstep(-1.0, 1.0, p.y)), fill(disc, px));

    // Head and shoulders, cut by the disc.
    float head = sdCircle(p - vec2(0.0, 0.22), 0.34);
    float shoulders = sdEllipse(p - vec2(0.0, -0.78), vec2(0.68, 0.5));
    float figure = max(min(head, shoulders), disc + 0.04);
    paint(acc, lighten(tint, 0.45), fill(figure, px));

    paint(acc, vec3(1.0), 0.35 * stroke(disc + 0.03, 0.04, px) * smoothstep(-0.3, 0.9, p.y));
    vec4 colour = straight(acc);
    finalColor = vec4(colour.rgb, colour.a * fragColor.a);
}
