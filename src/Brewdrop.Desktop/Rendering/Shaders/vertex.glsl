// Every sprite shader's vertex stage: the quad's corner, and the sprite's own values passed on. The batch
// scales normals to unit length, so they carry two values as ratios to a third of 1; the corner's z carries
// one more. What is the same all over a quad (the turn's cosine and sine, a potion's bubbles) is worked out
// here, four times a quad, rather than for every pixel.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
out vec2 fragTexCoord;
out vec4 fragColor;
flat out vec3 fragSprite;
flat out vec2 fragTurn;

#ifdef LIQUID
uniform float uTime;
flat out vec4 fragBubbles[5];
flat out vec3 fragAura[5];
#endif

void main() {
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    fragSprite = vec3(vertexNormal.xy / vertexNormal.z, vertexPosition.z);
    fragTurn = vec2(cos(fragSprite.x), sin(fragSprite.x));
#ifdef LIQUID
    float seed = clamp((fract(fragSprite.y) - 0.001) / 0.998, 0.0, 1.0);
    float agitation = clamp(floor(fragSprite.y) / 1023.0, 0.0, 1.0);
    for (int i = 0; i < 5; i++) {
        fragBubbles[i] = liquidBubble(i, agitation, uTime, seed);
        fragAura[i] = auraSparkle(i, uTime);
    }
#endif
    gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
}
