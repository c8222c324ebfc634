// Grey-out of UI graphics: the graphic's texture times its vertex colour and the colour property, drawn in the
// luminance of that colour; alpha is kept, so a greyed image keeps its shape and its fade.
#pragma blend alpha
#pragma zwrite off
#pragma ztest lequal
#pragma cull off
#pragma queue 3000

uniform mat4 _ObjectToWorld;
uniform mat4 _WorldToClip;
uniform sampler2D _MainTex;
uniform vec4 _Color;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec4 uv0;
out vec4 vColor;
out vec2 vUv;
void main()
{
    vColor = color * _Color;
    vUv = uv0.xy;
    gl_Position = _WorldToClip * (_ObjectToWorld * vec4(position, 1.0));
}
#endif

#ifdef FRAGMENT
in vec4 vColor;
in vec2 vUv;
out vec4 fragColor;
void main()
{
    vec4 texel = texture(_MainTex, vUv) * vColor;
    if (texel.a <= 0.0) discard;
    float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
    fragColor = vec4(grey, grey, grey, texel.a);
}
#endif
