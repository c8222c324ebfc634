// Vertex colour only, no texture, alpha blended.
#pragma blend alpha
#pragma zwrite off
#pragma queue 3000

uniform mat4 _ObjectToWorld;
uniform mat4 _WorldToClip;
uniform vec4 _Color;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
out vec4 vColor;
void main()
{
    vColor = color * _Color;
    gl_Position = _WorldToClip * (_ObjectToWorld * vec4(position, 1.0));
}
#endif

#ifdef FRAGMENT
in vec4 vColor;
out vec4 fragColor;
void main()
{
    fragColor = vColor;
}
#endif
