// A fully rounded button of the tint: a darker lip below for depth, a lit face with a gloss on its upper
// half and a soft shadow under it. Works in pixels, so edges stay one pixel soft at any size.
// uParams.x: how far past the sprite the quad reaches, as a share of its shorter side.

void main() {
    vec2 p = (fragTexCoord - 0.5) * uSize;
    p.y = -p.y;
    float pad = uParams.x / (1.0 + uParams.x) * min(uSize.x, uSize.y);
    vec2 hs = 0.5 * uSize - 0.5 * pad;
    float r = min(hs.x, hs.y);
    float lip = 0.07 * hs.y * 2.0;
    vec3 tint = fragColor.rgb;
    vec4 acc = vec4(0.0);

    float outer = sdRoundBox(p, hs, r);
    paint(acc, INK, 0.32 * soft(sdRoundBox(p - vec2(0.0, -0.16 * hs.y), hs, r), 0.16 * hs.y));
    paint(acc, darken(tint, 0.38), fill(outer, 1.0));

    vec2 faceHalf = vec2(hs.x, hs.y - 0.5 * lip);
    vec2 faceCentre = vec2(0.0, 0.5 * lip);
    float face = sdRoundBox(p - faceCentre, faceHalf, min(faceHalf.x, faceHalf.y));
    float v = clamp((p.y - faceCentre.y) / faceHalf.y, -1.0, 1.0);
    paint(acc, mix(darken(tint, 0.06), lighten(tint, 0.2), 0.5 + 0.5 * v), fill(face, 1.0));

    vec2 glossHalf = vec2(faceHalf.x - 0.45 * faceHalf.y, 0.36 * faceHalf.y);
    float gloss = sdRoundBox(p - faceCentre - vec2(0.0, 0.48 * faceHalf.y), glossHalf, glossHalf.y);
    paint(acc, vec3(1.0), 0.2 * fill(gloss, 1.0) * smoothstep(-0.4, 1.0, (p.y - faceCentre.y - 0.2 * faceHalf.y) / glossHalf.y));
    paint(acc, vec3(1.0), 0.35 * stroke(face + 1.5, 1.5, 1.0) * smoothstep(0.2, 0.9, v));
    paint(acc, darken(tint, 0.55), 0.6 * stroke(outer, 1.5, 1.0));
    finalColor = vec4(straight(acc).rgb, straight(acc).a * fragColor.a);
}
