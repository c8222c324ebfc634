// UI graphics whose texture holds colour already multiplied by its alpha, as a camera leaves it in a render texture
// cleared to transparent: the texel, tinted by the vertex colour and faded by its alpha, is laid over what is drawn.
#pragma blend premultiplied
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
    vec4 texel = texture(_MainTex, vUv);
    fragColor = vec4(texel.rgb * vColor.rgb, texel.a) * vColor.a;
}
#endif
