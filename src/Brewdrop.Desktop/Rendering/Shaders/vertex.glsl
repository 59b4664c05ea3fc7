#version 330
// Every sprite shader's vertex stage: the quad's corner, and the sprite's own values passed on. The batch
// scales normals to unit length, so they carry two values as ratios to a third of 1; the corner's z carries one more.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
out vec2 fragTexCoord;
out vec4 fragColor;
flat out vec3 fragSprite;

void main() {
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    fragSprite = vec3(vertexNormal.xy / vertexNormal.z, vertexPosition.z);
    gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
}
