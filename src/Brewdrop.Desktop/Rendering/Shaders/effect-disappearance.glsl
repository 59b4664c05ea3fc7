// Disappearance: a ghostly dashed ring turns slowly round a pale veil; a coin holds a little ghost.

void main() {
    vec2 p = localPoint(1.5);
    float px = pixelSize(1.5);
    vec2 w = turn(p);
    vec4 acc = vec4(0.0);
    vec3 lilac = vec3(0.82, 0.74, 1.0);
    paint(acc, lilac, 0.22 * smoothstep(0.3, 1.0, length(p)) * fill(sdCircle(p, 1.0), px));
    float a = atan(w.y, w.x) + uTime * 0.5;
    float dash = step(0.45, fract(a * 12.0 / (2.0 * PI)));
    paint(acc, lilac, 0.4 * halo(p, 1.14, 0.09));
    paint(acc, vec3(0.95, 0.92, 1.0), stroke(length(p) - 1.14, 0.06, px) * dash * 0.9);

    vec2 c = vec2(0.74, 0.74);
    badge(acc, w, c, 0.36, vec3(0.72, 0.55, 1.0), vec3(0.38, 0.22, 0.7), px);
    vec2 q = w - c - vec2(0.0, 0.02 * sin(uTime * 3.0));
    float body = min(sdCircle(q - vec2(0.0, 0.04), 0.13), sdBox(q - vec2(0.0, -0.06), vec2(0.13, 0.1)));
    float hem = q.y + 0.15 + 0.03 * sin(q.x * 40.0);
    body = max(body, -hem);
    paint(acc, vec3(1.0), fill(body, px));
    float eyes = min(sdEllipse(q - vec2(-0.05, 0.05), vec2(0.025, 0.035)), sdEllipse(q - vec2(0.05, 0.05), vec2(0.025, 0.035)));
    paint(acc, vec3(0.3, 0.2, 0.5), fill(eyes, px));
    finalColor = straight(acc) * fragColor;
}
