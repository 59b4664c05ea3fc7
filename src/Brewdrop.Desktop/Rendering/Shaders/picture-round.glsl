// A downloaded picture cut to a disc, with a thin light rim. uParams: the square of the texture drawn
// (its top-left corner and size in texture coordinates), so the disc sits on that square.

uniform sampler2D texture0;

void main() {
    vec2 square = (fragTexCoord - uParams.xy) / uParams.zw;
    vec2 p = (square - 0.5) * 2.0;
    float px = 2.0 / min(uSize.x, uSize.y);
    float d = length(p) - 1.0;
    vec4 texel = texture(texture0, fragTexCoord);
    vec4 acc = vec4(texel.rgb * texel.a, texel.a) * fill(d, px);
    paint(acc, vec3(1.0), 0.45 * stroke(d + 0.03, 0.05, px));
    vec4 colour = straight(acc);
    finalColor = vec4(colour.rgb * fragColor.rgb, colour.a * fragColor.a);
}
