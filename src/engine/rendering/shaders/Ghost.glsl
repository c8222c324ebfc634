// Afterimages: the main texture times the vertex colour times the colour property (whose opacity the afterimage
// lowers as it fades), alpha blended over what is drawn, both faces, depth not written.
#pragma blend alpha
#pragma zwrite off
#pragma cull off
#pragma queue 3000

#include "TexturedVertex.glsl"
#include "TexturedFragment.glsl"
