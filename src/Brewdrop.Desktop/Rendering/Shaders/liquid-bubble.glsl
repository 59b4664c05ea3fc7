// The bubble in a potion's liquid: a clear skin, thicker towards its edge, a bright rim and a glint from the
// upper left. It works in pixels, so however far it swells across its rim keeps one width: it reads as a
// bubble swelling, not as a picture stretched.

const float EXTENT = 1.2;

// Distance to an ellipse of half sizes r, close to the true one all round even when it is long and flat.
float sdOval(vec2 p, vec2 r) {
    float k0 = length(p / r);
    float k1 = length(p / (r * r));
    return k0 * (k0 - 1.0) / max(k1, 1e-4);
}

void main() {
    vec2 p = (fragTexCoord - 0.5) * uSize;
    p.y = -p.y;
    float pad = (EXTENT - 1.0) / EXTENT * min(uSize.x, uSize.y);
    vec2 r = 0.5 * (uSize - vec2(pad));
    float rim = max(1.0, 0.14 * min(r.x, r.y));
    float d = sdOval(p, r - 0.5 * rim);
    vec4 acc = vec4(0.0);
    paint(acc, vec3(1.0), fill(d, 1.0) * (0.16 + 0.3 * smoothstep(0.35, 1.0, length(p / r))));
    paint(acc, vec3(1.0), stroke(d, rim, 1.0) * 0.85);
    float glint = 0.24 * min(r.x, r.y);
    paint(acc, vec3(1.0), fill(sdCircle(p - vec2(glint - 0.55 * r.x, 0.42 * r.y), glint), 1.0) * 0.9);
    finalColor = straight(acc) * fragColor;
}
