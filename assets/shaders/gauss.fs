#version 330

// Gaussian blur over a 9 × 9 neighbourhood; _Value scales the spacing in texels of _PixelSize.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 _Value;
uniform vec4 _PixelSize;
uniform vec4 _MainTex_TexelSize;

out vec4 finalColor;

void main()
{
    vec2 texel = (_PixelSize.x > 0.0 && _PixelSize.y > 0.0) ? _PixelSize.xy : _MainTex_TexelSize.xy;
    vec2 step = texel * max(_Value.x, 0.0) * 0.5;
    float sigma = 2.0;
    vec4 sum = vec4(0.0);
    float total = 0.0;
    for (int y = -4; y <= 4; y++)
        for (int x = -4; x <= 4; x++)
        {
            float w = exp(-float(x * x + y * y) / (2.0 * sigma * sigma));
            sum += texture(texture0, fragTexCoord + vec2(float(x), float(y)) * step) * w;
            total += w;
        }
    finalColor = sum / total * colDiffuse * fragColor;
}
