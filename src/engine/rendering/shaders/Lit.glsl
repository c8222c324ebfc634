// Lit: the main texture times the colour property times the vertex colour, lit by one directional light (lambert)
// and the ambient light; opaque.
#pragma blend off
#pragma zwrite on
#pragma queue 2000
#pragma cull back

uniform mat4 _ObjectToWorld;
uniform mat4 _WorldToClip;
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _LightDirection;
uniform vec4 _LightColor;
uniform vec4 _AmbientColor;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 uv0;
layout(location = 6) in vec3 normal;
out vec4 vColor;
out vec2 vUv;
out vec3 vNormal;
void main()
{
    vColor = color * _Color;
    vUv = uv0;
    // Scale is rarely uneven on models; the renormalised upper 3x3 is close enough for diffuse light.
    vNormal = mat3(_ObjectToWorld) * normal;
    gl_Position = _WorldToClip * (_ObjectToWorld * vec4(position, 1.0));
}
#endif

#ifdef FRAGMENT
in vec4 vColor;
in vec2 vUv;
in vec3 vNormal;
out vec4 fragColor;
void main()
{
    vec3 n = normalize(vNormal);
    float diffuse = max(dot(n, -_LightDirection.xyz), 0.0);
    vec4 albedo = texture(_MainTex, vUv) * vColor;
    fragColor = vec4(albedo.rgb * (_AmbientColor.rgb + _LightColor.rgb * diffuse), albedo.a);
}
#endif
