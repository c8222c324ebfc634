// Particles: the main texture times the vertex colour (the particle's) times the colour property, alpha blended.
#pragma blend alpha
#pragma zwrite off
#pragma cull off
#pragma queue 3000

uniform mat4 _ObjectToWorld;
uniform mat4 _WorldToClip;
uniform sampler2D _MainTex;
uniform vec4 _Color;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 uv0;
out vec4 vColor;
out vec2 vUv;
void main()
{
    vColor = color * _Color;
    vUv = uv0;
    gl_Position = _WorldToClip * (_ObjectToWorld * vec4(position, 1.0));
}
#endif

#ifdef FRAGMENT
in vec4 vColor;
in vec2 vUv;
out vec4 fragColor;
void main()
{
    fragColor = texture(_MainTex, vUv) * vColor;
}
#endif
