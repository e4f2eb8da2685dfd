#version 330

// A figure's off-screen picture (premultiplied) faded as one by the vertex colour.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;

out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, fragTexCoord);
    finalColor = c * vec4(fragColor.rgb * fragColor.a, fragColor.a);
}
