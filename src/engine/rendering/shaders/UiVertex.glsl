// Included by the UI shaders whose fragment stage needs no more than the colour and the texture coordinates.

#include "UiVertexStage.glsl"

#ifdef VERTEX
void main()
{
    UiVertex();
}
#endif
