// The dropper that holds the next potion: a glossy rubber bulb on top, a brass collar and a short glass
// nozzle pointing down to the bottom of the sprite. Proportions follow the sprite's width and height.

const float EXTENT = 1.1;

void main() {
    vec2 p = localPoint(EXTENT);
    float px = pixelSize(EXTENT);
    vec2 hs = spriteHalf(EXTENT);
    float H = hs.y;
    float W = hs.x;
    vec4 acc = vec4(0.0);

    vec2 bulbR = vec2(min(0.62 * W, 0.9 * H), 0.5 * H);
    vec2 bulbC = vec2(0.0, H - bulbR.y);
    float bulb = sdEllipse(p - bulbC, bulbR);
    float collarY = bulbC.y - bulbR.y * 0.92;
    vec2 collarHalf = vec2(bulbR.x * 0.62, 0.12 * H);
    float collar = sdRoundBox(p - vec2(0.0, collarY), collarHalf, collarHalf.y * 0.45);
    float tubeTop = collarY - collarHalf.y;
    float tubeBottom = -H + 0.04;
    float t = clamp((p.y - tubeBottom) / max(tubeTop - tubeBottom, 0.01), 0.0, 1.0);
    float tubeHalf = mix(0.16 * collarHalf.x, 0.55 * collarHalf.x, smoothstep(0.0, 0.75, t));
    float tube = max(abs(p.x) - tubeHalf, max(p.y - tubeTop - 0.05, tubeBottom - p.y));

    float whole = min(min(bulb, collar), tube);
    vec2 shadowOffset = vec2(0.06, -0.12);
    paint(acc, INK, 0.35 * soft(min(min(sdEllipse(p - bulbC - shadowOffset, bulbR), tube), collar), 0.12) * (1.0 - fill(whole, px)));

    vec3 glass = vec3(0.85, 0.93, 1.0);
    paint(acc, glass, 0.5 * fill(tube, px));
    paint(acc, vec3(1.0), 0.75 * fill(max(tube, abs(p.x + tubeHalf * 0.45) - tubeHalf * 0.2), px));
    paint(acc, INK, stroke(tube, 0.08, px));

    vec2 b = (p - bulbC) / bulbR;
    vec3 rubber = mix(vec3(0.5, 0.09, 0.24), vec3(0.96, 0.36, 0.52), smoothstep(-1.0, 1.0, b.y * 0.8 - b.x * 0.5));
    paint(acc, rubber, fill(bulb, px));
    paint(acc, darken(rubber, 0.3), 0.5 * fill(max(bulb, -sdEllipse(p - bulbC - vec2(0.0, 0.08 * H), bulbR * vec2(0.96, 0.92))), px));
    vec2 g = rotate(p - bulbC - bulbR * vec2(-0.42, 0.4), -0.55);
    paint(acc, vec3(1.0), 0.85 * fill(sdEllipse(g, bulbR * vec2(0.3, 0.14)), px));
    paint(acc, vec3(1.0), 0.7 * fill(sdCircle(p - bulbC - bulbR * vec2(-0.05, 0.62), 0.06 * bulbR.y), px));
    paint(acc, INK, stroke(bulb, 0.08, px));

    vec3 brass = mix(vec3(0.6, 0.38, 0.12), vec3(1.0, 0.86, 0.45), smoothstep(-collarHalf.y, collarHalf.y, p.y - collarY));
    brass = darken(brass, 0.22 * step(0.5, fract(p.x / collarHalf.x * 3.5)));
    paint(acc, brass, fill(collar, px));
    paint(acc, INK, stroke(collar, 0.07, px));
    finalColor = straight(acc) * fragColor;
}
