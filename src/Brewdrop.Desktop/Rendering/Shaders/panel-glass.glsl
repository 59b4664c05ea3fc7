// A frosted card for dialogs: deep plum glass coloured a little by the tint, a lit top edge, a soft inner
// glow and a drop shadow. uParams.x: pixels per reference unit, so corners and edges keep their weight at any size.

void main() {
    vec2 p = (fragTexCoord - 0.5) * uSize;
    p.y = -p.y;
    float scale = max(uParams.x, 0.05);
    float pad = (1.08 - 1.0) * min(uSize.x, uSize.y) / 1.08;
    vec2 hs = 0.5 * uSize - pad * 0.5;
    float radius = 40.0 * scale;
    vec4 acc = vec4(0.0);

    float d = sdRoundBox(p, hs, radius);
    paint(acc, vec3(0.03, 0.01, 0.05), 0.5 * soft(sdRoundBox(p - vec2(0.0, -12.0) * scale, hs, radius), 16.0 * scale));
    float v = smoothstep(-hs.y, hs.y, p.y);
    vec3 tint = mix(vec3(0.15, 0.09, 0.25), fragColor.rgb, 0.22);
    paint(acc, mix(darken(tint, 0.2), lighten(tint, 0.12), v), 0.94 * fill(d, 1.0));
    paint(acc, vec3(1.0), 0.08 * fill(d, 1.0) * (1.0 - smoothstep(0.0, 60.0 * scale, -d)));
    paint(acc, vec3(1.0), 0.55 * stroke(d + 2.0 * scale, 2.5 * scale, 1.0) * smoothstep(-0.2, 0.6, p.y / hs.y));
    paint(acc, vec3(0.05, 0.02, 0.08), 0.8 * stroke(d, 2.0 * scale, 1.0));
    finalColor = straight(acc) * vec4(1.0, 1.0, 1.0, fragColor.a);
}
