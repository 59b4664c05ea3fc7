// A dark pupil with a big glint and a small one; the glints stay lit from the world's upper left.

void main() {
    vec2 p = localPoint(1.0);
    float px = pixelSize(1.0);
    vec2 w = turn(p);
    vec4 acc = vec4(0.0);
    float d = sdCircle(p, 0.92);
    vec3 dark = mix(vec3(0.11, 0.06, 0.14), vec3(0.3, 0.18, 0.36), smoothstep(0.9, -0.9, w.y));
    paint(acc, dark, fill(d, px));
    paint(acc, vec3(1.0), fill(sdCircle(w - vec2(-0.3, 0.32), 0.3), px));
    paint(acc, vec3(1.0), fill(sdCircle(w - vec2(0.3, -0.3), 0.13), px) * 0.9);
    finalColor = straight(acc) * fragColor;
}
