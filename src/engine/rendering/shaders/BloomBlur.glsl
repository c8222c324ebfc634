// Bloom, blur pass: a nine-tap gaussian along one axis, one texel apart per "_Step".
#pragma blend off
#pragma zwrite off
#pragma ztest always
#pragma cull off

uniform sampler2D _MainTex;
uniform vec4 _Step;

#include "ScreenPassVertex.glsl"

#ifdef FRAGMENT
in vec2 vUv;
out vec4 fragColor;
const float weights[5] = float[](0.227027, 0.1945946, 0.1216216, 0.054054, 0.016216);
void main()
{
    vec3 sum = texture(_MainTex, vUv).rgb * weights[0];
    for (int i = 1; i < 5; i++)
    {
        vec2 offset = _Step.xy * float(i);
        sum += texture(_MainTex, vUv + offset).rgb * weights[i];
        sum += texture(_MainTex, vUv - offset).rgb * weights[i];
    }
    fragColor = vec4(sum, 1.0);
}
#endif
