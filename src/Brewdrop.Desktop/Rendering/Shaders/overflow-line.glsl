// The danger line: bold dashes of the tint with a soft glow; the tint's alpha pulses it in and out.

const float EXTENT = 3.0;

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    vec2 hs = spriteHalf(EXTENT);
    bool horizontal = hs.x >= hs.y;
    vec2 q = horizontal ? p : vec2(p.y, -p.x);
    vec2 h = horizontal ? hs : hs.yx;
    float period = 11.0;
    float x = mod(q.x + h.x + uTime * 3.0, period) - period * 0.5;
    float dash = sdRoundBox(vec2(x, q.y), vec2(3.6, 1.0), 1.0);
    dash = max(dash, abs(q.x) - h.x);
    float glow = exp(-pow(q.y / 2.0, 2.0)) * (1.0 - smoothstep(h.x - 1.0, h.x + 1.0, abs(q.x)));
    vec4 acc = vec4(0.0);
    paint(acc, fragColor.rgb, 0.35 * glow);
    paint(acc, INK, 0.5 * fill(dash - 0.5, px));
    paint(acc, lighten(fragColor.rgb, 0.25), fill(dash, px));
    paint(acc, vec3(1.0), 0.4 * fill(max(dash, -(q.y - 0.1)), px));
    finalColor = vec4(straight(acc).rgb, straight(acc).a * fragColor.a);
}
