// Bloom, last pass: the camera's picture with the blurred bright parts added.
#pragma blend off
#pragma zwrite off
#pragma ztest always
#pragma cull off

uniform sampler2D _MainTex;
uniform sampler2D _BloomTex;
uniform float _Intensity;

#include "ScreenPassVertex.glsl"

#ifdef FRAGMENT
in vec2 vUv;
out vec4 fragColor;
void main()
{
    vec4 picture = texture(_MainTex, vUv);
    fragColor = vec4(picture.rgb + texture(_BloomTex, vUv).rgb * _Intensity, picture.a);
}
#endif
