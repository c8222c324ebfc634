// Bloom, last pass: the camera's picture with the blurred bright parts added.
#pragma blend off
#pragma zwrite off
#pragma ztest always
#pragma cull off

uniform sampler2D _MainTex;
uniform sampler2D _BloomTex;
uniform float _Intensity;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv0;
out vec2 vUv;
void main()
{
    vUv = uv0;
    gl_Position = vec4(position.xy, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 vUv;
out vec4 fragColor;
void main()
{
    vec4 picture = texture(_MainTex, vUv);
    fragColor = vec4(picture.rgb + texture(_BloomTex, vUv).rgb * _Intensity, picture.a);
}
#endif
