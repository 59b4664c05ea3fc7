// The black hole a gravity merge opens: a near-black core ringed with light, purple and teal arms
// winding clockwise from the rim into it, and a faint violet glow outside. The arms turn with the sprite
// and drift slowly with time.

const float EXTENT = 1.2;
const float RIM = 0.86;
const float CORE = 0.3;
const float ARMS = 3.0;
const float WINDING = 8.0;
const float DRIFT = 0.5;
const vec3 VIOLET = vec3(0.608, 0.361, 1.0);
const vec3 TEAL = vec3(0.243, 0.820, 0.761);

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    float r = length(p);
    vec4 acc = vec4(0.0);

    paint(acc, VIOLET, 0.32 * exp(-pow(max(r - RIM, 0.0) / 0.13, 2.0)) * smoothstep(EXTENT, RIM, r));
    vec3 body = mix(vec3(0.02, 0.01, 0.05), vec3(0.17, 0.08, 0.28), smoothstep(CORE, RIM, r));
    paint(acc, body, fill(r - RIM, px));

    // Angle falls as the radius falls, so each arm winds clockwise inwards, and time turns them clockwise too.
    float turns = (ARMS * atan(p.y, p.x) - WINDING * log(max(r, 0.001)) + ARMS * DRIFT * uTime) / (2.0 * PI);
    float across = fract(turns);
    float arm = smoothstep(0.0, 0.12, across) * (1.0 - smoothstep(0.14, 0.55, across));
    float edge = smoothstep(0.02, 0.09, across) * (1.0 - smoothstep(0.09, 0.2, across));
    float reach = smoothstep(CORE, CORE + 0.14, r) * (1.0 - smoothstep(RIM - 0.1, RIM + px, r));
    float tealArm = mod(floor(turns), ARMS) == 1.0 ? 0.8 : 0.0;
    vec3 colour = mix(VIOLET, TEAL, max(tealArm, smoothstep(RIM, CORE, r) * 0.7));
    paint(acc, colour, 0.85 * arm * reach);
    paint(acc, lighten(colour, 0.45), 0.6 * edge * reach);

    paint(acc, VIOLET, 0.45 * stroke(r - RIM + 0.015, 0.03, px));
    paint(acc, lighten(TEAL, 0.5), 0.55 * halo(p, CORE, 0.05));
    paint(acc, vec3(0.01, 0.0, 0.02), fill(r - CORE, px));
    paint(acc, lighten(TEAL, 0.75), stroke(r - CORE, 0.035, px));
    finalColor = straight(acc) * fragColor;
}
