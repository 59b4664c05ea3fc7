// A dotted guide along the sprite's long side, the dots drifting away from the top and fading out at the far end.

const float EXTENT = 1.5;

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    vec2 hs = spriteHalf(EXTENT);
    bool vertical = hs.y >= hs.x;
    vec2 q = vertical ? p : vec2(-p.y, p.x);
    float length_ = vertical ? hs.y : hs.x;
    float spacing = 2.6;
    float along = length_ - q.y;
    float k = along - uTime * 1.6;
    float cellY = (floor(k / spacing) + 0.5) * spacing;
    float centre = length_ - (cellY + uTime * 1.6);
    float d = sdCircle(vec2(q.x, q.y - centre), 0.75);
    float fade = smoothstep(0.0, 2.0, along) * (1.0 - smoothstep(length_ * 1.4, length_ * 2.0, along));
    float inside = step(abs(q.y), length_);
    vec4 acc = vec4(0.0);
    paint(acc, INK, 0.3 * fill(d - 0.25, px) * fade * inside);
    paint(acc, vec3(1.0), fill(d, px) * fade * inside);
    finalColor = straight(acc) * fragColor;
}
