// A picture from outside the art (a profile picture) clipped to the circle that fits its quad, its edge one pixel soft.

uniform sampler2D texture0;

void main() {
    vec2 p = (fragTexCoord - 0.5) * uSize;
    float edge = fill(length(p) - 0.5 * min(uSize.x, uSize.y) + 0.5, 1.0);
    vec4 colour = texture(texture0, fragTexCoord);
    finalColor = vec4(colour.rgb, colour.a * edge) * fragColor;
}
