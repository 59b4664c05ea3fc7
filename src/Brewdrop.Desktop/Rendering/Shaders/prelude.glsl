#version 330
// Shared by every sprite shader: the quad's placement, compositing and distance functions.
in vec2 fragTexCoord;
in vec4 fragColor;
flat in vec3 fragSprite; // rotation, seed with the second parameter in its whole part, first parameter
flat in vec2 fragTurn;   // cosine and sine of the rotation
out vec4 finalColor;

uniform float uTime;   // scene seconds

vec2 uSize;    // the quad in pixels
float uRot;    // the sprite's world rotation, radians counter-clockwise
float uSeed;   // 0..1, stable per object
vec4 uParams;  // what the painter of this family passes

void spriteMain();

void main() {
    // The quad's size needs no vertex room: texture coordinates run 0..1 across it, one pixel apart by 1/size.
    uSize = vec2(1.0 / length(vec2(dFdx(fragTexCoord.x), dFdy(fragTexCoord.x))),
                 1.0 / length(vec2(dFdx(fragTexCoord.y), dFdy(fragTexCoord.y))));
    uRot = fragSprite.x;
    uSeed = clamp((fract(fragSprite.y) - 0.001) / 0.998, 0.0, 1.0);
    uParams = vec4(fragSprite.z, floor(fragSprite.y) / 1023.0, 0.0, 0.0);
    spriteMain();
}

const float PI = 3.14159265;
const vec3 INK = vec3(0.16, 0.09, 0.17);

// A point of the quad, y up, in units where the shorter hs side is `extent` long.
vec2 localPoint(float extent) {
    vec2 q = fragTexCoord - 0.5;
    q.y = -q.y;
    return q * uSize / (0.5 * min(uSize.x, uSize.y)) * extent;
}

// How long one pixel is in the units of localPoint(extent).
float pixelSize(float extent) { return 2.0 * extent / min(uSize.x, uSize.y); }

vec2 rotate(vec2 p, float a) {
    float c = cos(a), s = sin(a);
    return vec2(c * p.x - s * p.y, s * p.x + c * p.y);
}

// A point of the sprite in the world's frame: turned by the sprite's rotation.
vec2 turn(vec2 p) { return vec2(fragTurn.x * p.x - fragTurn.y * p.y, fragTurn.y * p.x + fragTurn.x * p.y); }

// Painting back to front into a premultiplied colour.
void paint(inout vec4 acc, vec3 rgb, float a) { acc = vec4(rgb * a, a) + acc * (1.0 - a); }
vec4 straight(vec4 acc) { return acc.a > 0.0001 ? vec4(acc.rgb / acc.a, acc.a) : vec4(0.0); }

float fill(float d, float px) { return clamp(0.5 - d / px, 0.0, 1.0); }
float stroke(float d, float width, float px) { return fill(abs(d) - 0.5 * width, px); }
float soft(float d, float radius) { return 1.0 - smoothstep(-radius, radius, d); }

float hash(float n) { return fract(sin(n * 127.1 + 311.7) * 43758.5453); }
float hash2(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
float noise(vec2 p) {
    vec2 i = floor(p), f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash2(i), hash2(i + vec2(1, 0)), u.x), mix(hash2(i + vec2(0, 1)), hash2(i + vec2(1, 1)), u.x), u.y);
}

float sdCircle(vec2 p, float r) { return length(p) - r; }
float sdBox(vec2 p, vec2 b) { vec2 d = abs(p) - b; return length(max(d, 0.0)) + min(max(d.x, d.y), 0.0); }
float sdRoundBox(vec2 p, vec2 b, float r) { return sdBox(p, b - r) - r; }
float sdSegment(vec2 p, vec2 a, vec2 b) {
    vec2 pa = p - a, ba = b - a;
    float h = clamp(dot(pa, ba) / dot(ba, ba), 0.0, 1.0);
    return length(pa - ba * h);
}
float sdEllipse(vec2 p, vec2 r) { float k = length(p / r); return (k - 1.0) * min(r.x, r.y); }
float smin(float a, float b, float k) { float h = clamp(0.5 + 0.5 * (b - a) / k, 0.0, 1.0); return mix(b, a, h) - k * h * (1.0 - h); }

// Distance to the arc of radius r from angle a0 counter-clockwise to a1 (radians). No angle of the point is
// taken: its direction is tested against the arc's middle, so arcs of fixed angles cost no trigonometry.
float sdArc(vec2 p, float r, float a0, float a1) {
    float mid = 0.5 * (a0 + a1);
    float hs = 0.5 * (a1 - a0);
    float len = length(p);
    if (dot(p, vec2(cos(mid), sin(mid))) >= cos(hs) * len) return abs(len - r);
    return min(length(p - r * vec2(cos(a0), sin(a0))), length(p - r * vec2(cos(a1), sin(a1))));
}

// A star of n points with outer radius r and inner radius r * inner.
float sdStar(vec2 p, float r, float n, float inner) {
    float seg = PI / n;
    float a = mod(atan(p.x, p.y) + seg, 2.0 * seg) - seg;
    vec2 q = length(p) * vec2(cos(a), abs(sin(a)));
    vec2 tip = vec2(r, 0.0);
    vec2 valley = inner * r * vec2(cos(seg), sin(seg));
    vec2 e = valley - tip;
    float h = clamp(dot(q - tip, e) / dot(e, e), 0.0, 1.0);
    float d = length(q - tip - e * h);
    float side = e.x * (q.y - tip.y) - e.y * (q.x - tip.x);
    return side > 0.0 ? -d : d;
}

float sdTriangle(vec2 p, vec2 p0, vec2 p1, vec2 p2) {
    vec2 e0 = p1 - p0, e1 = p2 - p1, e2 = p0 - p2;
    vec2 v0 = p - p0, v1 = p - p1, v2 = p - p2;
    vec2 pq0 = v0 - e0 * clamp(dot(v0, e0) / dot(e0, e0), 0.0, 1.0);
    vec2 pq1 = v1 - e1 * clamp(dot(v1, e1) / dot(e1, e1), 0.0, 1.0);
    vec2 pq2 = v2 - e2 * clamp(dot(v2, e2) / dot(e2, e2), 0.0, 1.0);
    float s = sign(e0.x * e2.y - e0.y * e2.x);
    vec2 d = min(min(vec2(dot(pq0, pq0), s * (v0.x * e0.y - v0.y * e0.x)),
                     vec2(dot(pq1, pq1), s * (v1.x * e1.y - v1.y * e1.x))),
                 vec2(dot(pq2, pq2), s * (v2.x * e2.y - v2.y * e2.x)));
    return -sqrt(d.x) * sign(d.y);
}

// A four-pointed twinkle: the four-point star, folded onto its first point by symmetry instead of by angle.
float sdSparkle(vec2 p, float r) {
    vec2 f = abs(p);
    vec2 q = vec2(max(f.x, f.y), min(f.x, f.y));
    vec2 tip = vec2(r, 0.0);
    vec2 valley = 0.28 * r * vec2(0.70710678, 0.70710678);
    vec2 e = valley - tip;
    float h = clamp(dot(q - tip, e) / dot(e, e), 0.0, 1.0);
    float d = length(q - tip - e * h);
    float side = e.x * (q.y - tip.y) - e.y * (q.x - tip.x);
    return side > 0.0 ? -d : d;
}

vec3 lighten(vec3 c, float t) { return mix(c, vec3(1.0), t); }
vec3 darken(vec3 c, float t) { return c * (1.0 - t); }

// A round badge (coin) of two colours with a white rim, at c with radius r.
void badge(inout vec4 acc, vec2 p, vec2 c, float r, vec3 top, vec3 bottom, float px) {
    vec2 q = p - c;
    float d = sdCircle(q, r);
    paint(acc, INK, 0.35 * soft(sdCircle(q - vec2(0.03, -0.05), r), 0.06));
    paint(acc, INK, fill(d - 0.035, px));
    paint(acc, vec3(1.0), fill(d, px));
    paint(acc, mix(bottom, top, smoothstep(-r, r, q.y)), fill(d + 0.05, px));
    paint(acc, vec3(1.0), fill(max(d + 0.05, -sdCircle(q - vec2(0.04, -0.05), r - 0.03)), px) * 0.35);
}

// A soft ring of light around the potion, radius r and width w.
float halo(vec2 p, float r, float w) { return exp(-pow((length(p) - r) / w, 2.0)); }

// Half the sprite's size in the units of localPoint(extent); the quad's padding lies beyond it.
vec2 spriteHalf(float extent) { return uSize / min(uSize.x, uSize.y) * extent - (extent - 1.0); }

// Pixels in one unit of localPoint(extent).
float unitPixels(float extent) { return 0.5 * min(uSize.x, uSize.y) / extent; }
