#version 330

// Box blur: 5 × 5 samples spread by _Distance (a fraction of the texture's size).
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 _Distance;

out vec4 finalColor;

void main()
{
    float d = _Distance.x / 4.0;
    vec4 sum = vec4(0.0);
    for (int y = -2; y <= 2; y++)
        for (int x = -2; x <= 2; x++)
            sum += texture(texture0, fragTexCoord + vec2(float(x), float(y)) * d);
    finalColor = sum / 25.0 * colDiffuse * fragColor;
}
