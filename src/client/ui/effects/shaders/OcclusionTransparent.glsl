// The follow camera's fade of what stands in its way: the main texture times the vertex colour and "_Color", drawn
// blended with the scene behind, so the colour's alpha sets how much of it shows.
#pragma blend alpha
#pragma zwrite off
#pragma ztest lequal
#pragma queue 3000

#include "TexturedVertex.glsl"
#include "TexturedFragment.glsl"
