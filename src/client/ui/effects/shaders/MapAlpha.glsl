// A map plane whose colour and alpha come from two pictures: "_MainTex" gives red, green and blue, the red of
// "_AlphaTex" gives alpha; each picture is cut by its own scale and offset ("_MainTex_ST", "_AlphaTex_ST").
#pragma blend alpha
#pragma zwrite off
#pragma queue 3000

uniform mat4 _ObjectToWorld;
uniform mat4 _WorldToClip;
uniform sampler2D _MainTex;
uniform sampler2D _AlphaTex;
uniform vec4 _MainTex_ST;
uniform vec4 _AlphaTex_ST;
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
    vec4 colour = texture(_MainTex, vUv * _MainTex_ST.xy + _MainTex_ST.zw);
    float alpha = texture(_AlphaTex, vUv * _AlphaTex_ST.xy + _AlphaTex_ST.zw).r;
    fragColor = vec4(colour.rgb, alpha) * vColor;
}
#endif
