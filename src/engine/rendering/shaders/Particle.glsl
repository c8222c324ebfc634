// Particles: the main texture times the vertex colour (the particle's) times the colour property, alpha blended.
#pragma blend alpha
#pragma zwrite off
#pragma cull off
#pragma queue 3000

#include "TexturedVertex.glsl"
#include "TexturedFragment.glsl"
