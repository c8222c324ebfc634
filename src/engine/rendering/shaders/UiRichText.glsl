// Rich text: glyphs from the font's atlas (_MainTex) and, where a vertex's first texture coordinate has z = 1,
// inline sprites from the sprite asset's texture (_SpriteTex), in one draw.
#pragma blend alpha
#pragma zwrite off
#pragma ztest lequal
#pragma cull off
#pragma queue 3000

#include "UiVertexStage.glsl"

uniform sampler2D _SpriteTex;

#ifdef VERTEX
out float vSprite;
void main()
{
    UiVertex();
    vSprite = uv0.z;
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
