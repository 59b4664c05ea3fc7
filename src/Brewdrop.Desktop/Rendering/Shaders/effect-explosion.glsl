// Explosion: a spiky orange glow throbs round the potion; a coin holds a bomb with a lit fuse.

void main() {
    vec2 p = localPoint(1.5);
    float px = pixelSize(1.5);
    vec2 w = turn(p);
    vec4 acc = vec4(0.0);
    float throb = 0.5 + 0.5 * sin(uTime * 6.0);
    float spikes = sdStar(rotate(w, uTime * 0.4), 1.32 + 0.06 * throb, 12.0, 0.78);
    float outside = smoothstep(0.93, 1.02, length(p));
    paint(acc, vec3(1.0, 0.45, 0.15), 0.55 * soft(spikes, 0.06) * outside);
    paint(acc, vec3(1.0, 0.85, 0.3), 0.6 * halo(p, 1.04, 0.07) * outside);

    vec2 c = vec2(0.74, 0.74);
    badge(acc, w, c, 0.36, vec3(1.0, 0.55, 0.3), vec3(0.85, 0.18, 0.15), px);
    vec2 q = w - c - vec2(-0.03, -0.04);
    float ball = sdCircle(q, 0.16);
    paint(acc, vec3(0.14, 0.12, 0.22), fill(ball, px));
    paint(acc, vec3(1.0), fill(sdCircle(q - vec2(-0.06, 0.06), 0.04), px) * 0.8);
    paint(acc, vec3(0.3, 0.28, 0.38), fill(sdRoundBox(rotate(q - vec2(0.1, 0.12), 0.8), vec2(0.06, 0.045), 0.015), px));
    float fuse = sdArc(q - vec2(0.2, 0.1), 0.09, 0.3, 1.6) - 0.018;
    paint(acc, vec3(0.62, 0.42, 0.22), fill(fuse, px));
    vec2 spark = q - vec2(0.21, 0.19);
    paint(acc, vec3(1.0, 0.9, 0.3), fill(sdStar(spark, 0.07 + 0.03 * throb, 5.0, 0.45), px));
    finalColor = straight(acc) * fragColor;
}
