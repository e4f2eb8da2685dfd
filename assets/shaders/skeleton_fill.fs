#version 330

// Figure pictures: _FillColor blended over the picture by its alpha, written premultiplied.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 _FillColor;

out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    c.rgb = mix(c.rgb, _FillColor.rgb, clamp(_FillColor.a, 0.0, 1.0));
    finalColor = vec4(c.rgb * c.a, c.a);
}
