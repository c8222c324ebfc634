// Cel-shaded battle models: the main texture times the colour, lit in two bands by the directional light. The shaded
// band takes the shade texture (_SSSTex) times the shade colour, so a black shade texture turns the shade black.
// _Outline draws a contour of _OutlineColor where the surface turns away from the camera (its width as a share of the
// turn, 0 for none); _Transparent scales the opacity (1 solid, lower see-through); _ShiHua turns the colours to grey
// stone (0 none, 1 all); _ColorGlitter is added to the colour, for flashes (black adds nothing). Drawn after the opaque
// queue, depth written, so that a see-through model shows what stands behind it.
#pragma blend alpha
#pragma zwrite on
#pragma queue 3000
#pragma cull back
#pragma default _Transparent 1
#pragma default _ShiHua 0
#pragma default _Outline 0
#pragma default _ShadeThreshold 0.5
#pragma default _OutlineColor 0 0 0 1
#pragma default _ShadeColor 0.62 0.6 0.7 1
#pragma default _ColorGlitter 0 0 0 0

uniform mat4 _ObjectToWorld;
uniform mat4 _WorldToClip;
uniform sampler2D _MainTex;
uniform sampler2D _SSSTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform vec4 _ShadeColor;
uniform vec4 _OutlineColor;
uniform vec4 _ColorGlitter;
uniform vec4 _LightDirection;
uniform vec4 _LightColor;
uniform vec4 _AmbientColor;
uniform vec4 _CameraPosition;
uniform vec4 _CameraForward;
uniform float _Outline;
uniform float _Transparent;
uniform float _ShiHua;
uniform float _ShadeThreshold;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 uv0;
layout(location = 6) in vec3 normal;
out vec4 vColor;
out vec2 vUv;
out vec3 vNormal;
out vec3 vWorld;
void main()
{
    vColor = color * _Color;
    vUv = uv0 * _MainTex_ST.xy + _MainTex_ST.zw;
    vNormal = mat3(_ObjectToWorld) * normal;
    vec4 world = _ObjectToWorld * vec4(position, 1.0);
    vWorld = world.xyz;
    gl_Position = _WorldToClip * world;
}
#endif

#ifdef FRAGMENT
in vec4 vColor;
in vec2 vUv;
in vec3 vNormal;
in vec3 vWorld;
out vec4 fragColor;
void main()
{
    vec3 n = normalize(vNormal);
    vec4 albedo = texture(_MainTex, vUv) * vColor;
    float towardLight = dot(n, -_LightDirection.xyz) * 0.5 + 0.5;
    float lit = smoothstep(_ShadeThreshold - 0.02, _ShadeThreshold + 0.02, towardLight);
    vec3 shade = albedo.rgb * texture(_SSSTex, vUv).rgb * _ShadeColor.rgb;
    vec3 light = min(_AmbientColor.rgb + _LightColor.rgb, vec3(1.0));
    vec3 rgb = mix(shade, albedo.rgb, lit) * light;
    float grey = dot(rgb, vec3(0.299, 0.587, 0.114));
    rgb = mix(rgb, vec3(grey) * vec3(0.86, 0.84, 0.8) + vec3(0.06), clamp(_ShiHua, 0.0, 1.0));
    vec3 toViewer = _CameraForward.w > 0.5 ? -_CameraForward.xyz : normalize(_CameraPosition.xyz - vWorld);
    float facing = abs(dot(n, toViewer));
    rgb = mix(rgb, _OutlineColor.rgb, step(facing, _Outline));
    rgb += _ColorGlitter.rgb;
    fragColor = vec4(rgb, albedo.a * clamp(_Transparent, 0.0, 1.0));
}
#endif
