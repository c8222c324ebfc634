// UI graphics: the graphic's texture times its vertex colour times the colour property.
#pragma blend alpha
#pragma zwrite off
#pragma ztest lequal
#pragma cull off
#pragma queue 3000

#include "UiVertex.glsl"

#include "TexturedCutoutFragment.glsl"
