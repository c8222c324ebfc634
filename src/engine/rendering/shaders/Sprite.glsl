// Sprites: the sprite's texture times the vertex colour (the renderer's colour) times the colour property.
#pragma blend alpha
#pragma zwrite off
#pragma cull off
#pragma queue 3000

#include "TexturedVertex.glsl"

#include "TexturedCutoutFragment.glsl"
