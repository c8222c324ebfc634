// Rich text: glyphs from the font's atlas (_MainTex) and, where a vertex's first texture coordinate has z = 1,
// inline sprites from the sprite asset's texture (_SpriteTex), in one draw.
#pragma blend alpha
#pragma zwrite off
#pragma ztest lequal
#pragma cull off
#pragma queue 3000

uniform mat4 _ObjectToWorld;
uniform mat4 _WorldToClip;
uniform sampler2D _MainTex;
uniform sampler2D _SpriteTex;
uniform vec4 _Color;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec4 uv0;
out vec4 vColor;
out vec2 vUv;
out float vSprite;
void main()
{
    vColor = color * _Color;
    vUv = uv0.xy;
    vSprite = uv0.z;
    gl_Position = _WorldToClip * (_ObjectToWorld * vec4(position, 1.0));
}
#endif

#ifdef FRAGMENT
in vec4 vColor;
in vec2 vUv;
in float vSprite;
out vec4 fragColor;
void main()
{
    vec4 texel = (vSprite > 0.5 ? texture(_SpriteTex, vUv) : texture(_MainTex, vUv)) * vColor;
    if (texel.a <= 0.0) discard;
    fragColor = texel;
}
#endif
