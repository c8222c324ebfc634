// A guide overlay: the image drawn as usual, in grey while "_GrayOn" is 1, with up to five round holes cut through it.
// The holes sit in a row across the middle of the image's texture coordinates, one in the middle of each fifth of its
// width; hole k is open while "_StencilOnOffk" is 1. "_StencilRadius" is the radius as a share of the smaller side of
// a fifth, in pixels, so the holes stay round whatever the image's shape. A cut pixel writes nothing, so an image that
// is also a mask leaves its holes out of the stencil as well.
#pragma blend alpha
#pragma zwrite off
#pragma ztest lequal
#pragma cull off
#pragma queue 3000

#include "UiVertex.glsl"

uniform float _StencilRadius;
uniform float _GrayOn;
uniform float _StencilOnOff1;
uniform float _StencilOnOff2;
uniform float _StencilOnOff3;
uniform float _StencilOnOff4;
uniform float _StencilOnOff5;

#ifdef FRAGMENT
in vec4 vColor;
in vec2 vUv;
out vec4 fragColor;

const int Holes = 5;

void main()
{
    vec4 texel = texture(_MainTex, vUv) * vColor;
    if (_GrayOn > 0.5) texel.rgb = vec3(dot(texel.rgb, vec3(0.299, 0.587, 0.114)));
    // Texture coordinates to pixels, so that the holes are measured on the screen.
    vec2 pixelsPerUv = 1.0 / max(vec2(length(vec2(dFdx(vUv.x), dFdy(vUv.x))), length(vec2(dFdx(vUv.y), dFdy(vUv.y)))), vec2(1e-6));
    vec2 cell = pixelsPerUv * vec2(1.0 / float(Holes), 1.0);
    float radius = _StencilRadius * min(cell.x, cell.y);
    float open[Holes] = float[](_StencilOnOff1, _StencilOnOff2, _StencilOnOff3, _StencilOnOff4, _StencilOnOff5);
    float keep = 1.0;
    for (int k = 0; k < Holes; k++)
    {
        if (open[k] < 0.5) continue;
        vec2 center = vec2((float(k) + 0.5) / float(Holes), 0.5);
        float away = length((vUv - center) * pixelsPerUv);
        // A pixel-wide soft edge, so the rim is not jagged.
        keep = min(keep, smoothstep(radius - 0.5, radius + 0.5, away));
    }
    texel.a *= keep;
    if (texel.a <= 0.0) discard;
    fragColor = texel;
}
#endif
