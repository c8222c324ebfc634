// Included by the textured shaders: the vertex colour times the colour property, and one set of texture coordinates
// placed on the main texture by its scale and offset (_MainTex_ST: scale x, y, offset x, y).

uniform mat4 _ObjectToWorld;
uniform mat4 _WorldToClip;
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _MainTex_ST;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 uv0;
out vec4 vColor;
out vec2 vUv;
void main()
{
    vColor = color * _Color;
    vUv = uv0 * _MainTex_ST.xy + _MainTex_ST.zw;
    gl_Position = _WorldToClip * (_ObjectToWorld * vec4(position, 1.0));
}
#endif
