// UI graphics: the graphic's texture times its vertex colour times the colour property. Every attribute of a UI
// vertex reaches the vertex stage (four texture coordinate sets of four components, normal, tangent), so that a
// material's own shader can read what a mesh effect wrote there.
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
layout(location = 3) in vec4 uv1;
layout(location = 4) in vec4 uv2;
layout(location = 5) in vec4 uv3;
layout(location = 6) in vec3 normal;
layout(location = 7) in vec4 tangent;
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
    // A transparent texel writes nothing, so that a mask cuts by its image's shape and not by its rectangle.
    if (texel.a <= 0.0) discard;
    fragColor = texel;
}
#endif
