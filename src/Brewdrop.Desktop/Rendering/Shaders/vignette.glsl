// A darkening overlay: clear in the middle, deepening towards the edges and most in the corners.

void main() {
    vec2 q = (fragTexCoord - 0.5) * 2.0;
    float r = length(q * vec2(1.0, 0.92));
    float shade = smoothstep(0.45, 1.45, r);
    shade *= shade * (3.0 - 2.0 * shade);
    finalColor = vec4(vec3(0.03, 0.01, 0.06) * fragColor.rgb, shade * fragColor.a);
}
