// Grey-out of UI graphics: the graphic's texture times its vertex colour and the colour property, drawn in the
// luminance of that colour; alpha is kept, so a greyed image keeps its shape and its fade.
#pragma blend alpha
#pragma zwrite off
#pragma ztest lequal
#pragma cull off
#pragma queue 3000

#include "UiVertex.glsl"

#ifdef FRAGMENT
in vec4 vColor;
in vec2 vUv;
out vec4 fragColor;
void main()
{
    vec4 texel = texture(_MainTex, vUv) * vColor;
    if (texel.a <= 0.0) discard;
    float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
    fragColor = vec4(grey, grey, grey, texel.a);
}
#endif
