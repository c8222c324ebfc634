// Unlit: the main texture times the colour property times the vertex colour, alpha blended.
#pragma blend alpha
#pragma zwrite off
#pragma queue 3000

#include "TexturedVertex.glsl"
#include "TexturedFragment.glsl"
