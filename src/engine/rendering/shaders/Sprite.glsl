// Sprites: the sprite's texture times the vertex colour (the renderer's colour) times the colour property.
#pragma blend alpha
#pragma zwrite off
#pragma cull off
#pragma queue 3000

#include "TexturedVertex.glsl"

#ifdef FRAGMENT
in vec4 vColor;
in vec2 vUv;
out vec4 fragColor;
void main()
{
    vec4 texel = texture(_MainTex, vUv) * vColor;
    // Fully transparent texels write nothing, not even into the stencil of a mask.
    if (texel.a <= 0.0) discard;
    fragColor = texel;
}
#endif
