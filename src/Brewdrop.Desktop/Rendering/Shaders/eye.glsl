// A white eye with a dark outline and a soft shade under the lid.

const float EXTENT = 1.1;

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    vec4 acc = vec4(0.0);
    float d = sdCircle(p, 0.9);
    vec3 white = mix(vec3(0.86, 0.84, 0.93), vec3(1.0), smoothstep(-0.9, 0.5, turn(p).y));
    paint(acc, white, fill(d, px));
    paint(acc, vec3(0.55, 0.5, 0.7), fill(max(d, -sdCircle(p - vec2(0.0, -0.22), 0.9)), px) * 0.35);
    paint(acc, INK, stroke(d, 0.2, px));
    finalColor = straight(acc) * fragColor;
}
