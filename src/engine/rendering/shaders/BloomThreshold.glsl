// Bloom, first pass: keeps what is brighter than the threshold, by how much it is brighter.
#pragma blend off
#pragma zwrite off
#pragma ztest always
#pragma cull off

uniform sampler2D _MainTex;
uniform float _Threshold;

#include "ScreenPassVertex.glsl"

#ifdef FRAGMENT
in vec2 vUv;
out vec4 fragColor;
void main()
{
    vec3 c = texture(_MainTex, vUv).rgb;
    fragColor = vec4(max(c - vec3(_Threshold), vec3(0.0)), 1.0);
}
#endif
