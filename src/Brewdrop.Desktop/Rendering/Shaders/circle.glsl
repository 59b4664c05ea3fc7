// A glassy disc of the tint: lighter towards the top, a rim of light above, a darker edge and a soft shadow.
// uParams.x: how far past the sprite the quad reaches, as a share of its shorter side.

void main() {
    vec2 p = (fragTexCoord - 0.5) * uSize;
    p.y = -p.y;
    float pad = uParams.x / (1.0 + uParams.x) * min(uSize.x, uSize.y);
    float r = 0.5 * (min(uSize.x, uSize.y) - pad);
    vec3 tint = fragColor.rgb;
    vec4 acc = vec4(0.0);
    float d = sdCircle(p, r);
    paint(acc, INK, 0.3 * soft(sdCircle(p - vec2(0.0, -0.08 * r), r), 0.08 * r));
    paint(acc, mix(darken(tint, 0.12), lighten(tint, 0.14), smoothstep(-r, r, p.y)), fill(d, 1.0));
    paint(acc, vec3(1.0), 0.28 * stroke(sdArc(p, r - max(2.5, 0.06 * r), PI * 0.58, PI * 0.92), max(1.5, 0.035 * r), 1.0));
    paint(acc, vec3(1.0), 0.12 * stroke(d + 1.5, 1.5, 1.0) * smoothstep(-0.2, 0.8, p.y / r));
    paint(acc, darken(tint, 0.5), 0.55 * stroke(d, 1.5, 1.0));
    finalColor = vec4(straight(acc).rgb, straight(acc).a * fragColor.a);
}
