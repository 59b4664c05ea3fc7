// A framed panel for the UI: a carved wooden frame with gold corner studs around a deep plum inset.
// uParams.x: pixels per reference unit, so the frame keeps its weight at any screen size.

void main() {
    vec2 p = (fragTexCoord - 0.5) * uSize;
    p.y = -p.y;
    float scale = max(uParams.x, 0.05);
    float pad = (1.12 - 1.0) * min(uSize.x, uSize.y) / 1.12;
    vec2 hs = 0.5 * uSize - pad * 0.5;
    float border = 22.0 * scale;
    float radius = 30.0 * scale;
    vec4 acc = vec4(0.0);

    float outer = sdRoundBox(p, hs, radius);
    paint(acc, INK, 0.45 * soft(sdRoundBox(p - vec2(4.0, -9.0) * scale, hs, radius), 10.0 * scale));
    vec3 wood = mix(vec3(0.45, 0.25, 0.14), vec3(0.78, 0.5, 0.28), smoothstep(-hs.y, hs.y, p.y));
    wood = mix(wood, darken(wood, 0.25), 0.5 + 0.5 * sin((p.x + 3.0 * sin(p.y * 0.05)) * 0.25 / scale) * 0.3);
    paint(acc, wood, fill(outer, 1.0));
    paint(acc, vec3(1.0, 0.9, 0.7), 0.25 * fill(max(outer, -(outer + 3.0 * scale)), 1.0) * step(0.0, p.y));

    float inner = sdRoundBox(p, hs - border, max(radius - border, 6.0 * scale));
    vec3 plum = mix(vec3(0.12, 0.06, 0.15), vec3(0.24, 0.13, 0.28), smoothstep(-hs.y, hs.y, -p.y));
    paint(acc, plum, fill(inner, 1.0));
    paint(acc, vec3(0.0), 0.45 * fill(inner, 1.0) * (1.0 - smoothstep(0.0, 14.0 * scale, -inner)));
    paint(acc, vec3(1.0, 0.82, 0.45), 0.8 * stroke(inner, 2.5 * scale, 1.0));

    for (int i = 0; i < 4; i++) {
        vec2 corner = vec2(i % 2 == 0 ? -1.0 : 1.0, i < 2 ? -1.0 : 1.0) * (hs - border * 0.5);
        float stud = sdCircle(p - corner, 6.5 * scale);
        paint(acc, mix(vec3(0.7, 0.45, 0.12), vec3(1.0, 0.9, 0.5), smoothstep(-6.0, 6.0, (p - corner).y * scale)), fill(stud, 1.0));
        paint(acc, INK, stroke(stud, 1.5 * scale, 1.0));
    }

    paint(acc, INK, stroke(outer, 3.0 * scale, 1.0));
    finalColor = straight(acc) * fragColor;
}
