// Bloom, first pass: keeps what is brighter than the threshold, by how much it is brighter.
#pragma blend off
#pragma zwrite off
#pragma ztest always
#pragma cull off

uniform sampler2D _MainTex;
uniform float _Threshold;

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
    vec3 c = texture(_MainTex, vUv).rgb;
    fragColor = vec4(max(c - vec3(_Threshold), vec3(0.0)), 1.0);
}
#endif
