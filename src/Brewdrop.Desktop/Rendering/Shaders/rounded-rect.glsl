// A rectangle of the tint with rounded corners. uParams.x: corner radius in pixels.

void main() {
    vec2 p = (fragTexCoord - 0.5) * uSize;
    float r = clamp(uParams.x, 0.0, 0.5 * min(uSize.x, uSize.y));
    float d = sdRoundBox(p, 0.5 * uSize - 0.5, r);
    finalColor = vec4(fragColor.rgb, fragColor.a * fill(d, 1.0));
}
