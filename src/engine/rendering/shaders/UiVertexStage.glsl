// Included by the UI shaders: the inputs of a UI vertex and UiVertex(), which passes on its colour times the colour
// property and its first texture coordinates. Every attribute of a UI vertex reaches the vertex stage (four texture
// coordinate sets of four components, normal, tangent), so that a shader's own main can read what a mesh effect
// wrote there and pass it on after calling UiVertex().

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
void UiVertex()
{
    vColor = color * _Color;
    vUv = uv0.xy;
    gl_Position = _WorldToClip * (_ObjectToWorld * vec4(position, 1.0));
}
#endif
