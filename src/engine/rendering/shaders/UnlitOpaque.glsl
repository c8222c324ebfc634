// Unlit opaque: the main texture times the colour property times the vertex colour, depth tested and written.
#pragma blend off
#pragma zwrite on
#pragma queue 2000
#pragma cull back

#include "TexturedVertex.glsl"
#include "TexturedFragment.glsl"
