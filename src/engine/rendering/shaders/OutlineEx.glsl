// UI text with an outline drawn per glyph. The text outline effect hands each glyph's quad over enlarged by the
// outline width, with: uv0 the enlarged atlas coordinates, uv1 and uv2 the corners of the glyph's own rectangle in
// the atlas, uv3.xy the outline's red and green, tangent.zw its blue and alpha, normal.z its width in canvas units,
// and uv0.z the layer: 0 draws the outline (under the glyph too), 1 the glyph alone over it. The effect hands every
// glyph over once in each layer, all outlines first, so no outline covers a neighbouring glyph. Sampling stays inside
// the glyph's rectangle, so neighbouring glyphs of the atlas never bleed into the outline.
#pragma blend alpha
#pragma zwrite off
#pragma ztest lequal
#pragma cull off
#pragma queue 3000

#include "UiVertexStage.glsl"

#ifdef VERTEX
out vec2 vPosition;
flat out float vLayer;
flat out vec4 vGlyphRect;
flat out vec4 vOutline;
flat out float vWidth;
void main()
{
    UiVertex();
    vPosition = position.xy;
    vLayer = uv0.z;
    vGlyphRect = vec4(uv1.xy, uv2.xy);
    vOutline = vec4(uv3.xy, tangent.zw);
    vWidth = normal.z;
}
#endif

#ifdef FRAGMENT
in vec4 vColor;
in vec2 vUv;
in vec2 vPosition;
flat in float vLayer;
flat in vec4 vGlyphRect;
flat in vec4 vOutline;
flat in float vWidth;
out vec4 fragColor;

// Directions around the circle at which the outline looks for the glyph.
const int Directions = 16;

float Coverage(vec2 uv)
{
    vec2 inside = step(vGlyphRect.xy, uv) * step(uv, vGlyphRect.zw);
    return texture(_MainTex, uv).a * inside.x * inside.y;
}

void main()
{
    // A vertex the effect did not write carries no width: it draws as plain text.
    if (vWidth <= 0.0)
    {
        vec4 plain = texture(_MainTex, vUv) * vColor;
        if (plain.a <= 0.0) discard;
        fragColor = plain;
        return;
    }
    float glyph = Coverage(vUv);
    if (vLayer > 0.5)
    {
        float alpha = glyph * vColor.a;
        if (alpha <= 0.0) discard;
        fragColor = vec4(vColor.rgb, alpha);
        return;
    }
    // Atlas coordinates per canvas unit, from how both change across the pixel; it holds however the text is scaled.
    mat2 uvPerPixel = mat2(dFdx(vUv), dFdy(vUv));
    mat2 unitsPerPixel = mat2(dFdx(vPosition), dFdy(vPosition));
    mat2 uvPerUnit = abs(determinant(unitsPerPixel)) > 1e-12 ? uvPerPixel * inverse(unitsPerPixel) : mat2(0.0);
    float ring = glyph;
    for (int i = 0; i < Directions; i++)
    {
        float angle = 6.2831853 * float(i) / float(Directions);
        vec2 reach = uvPerUnit * (vec2(cos(angle), sin(angle)) * vWidth);
        ring = max(ring, Coverage(vUv + reach));
        ring = max(ring, Coverage(vUv + reach * 0.5));
    }
    // Thin strokes rarely cover a texel whole, so half a texel's cover already counts as a solid outline.
    ring = smoothstep(0.0, 0.5, ring);
    float alpha = ring * vOutline.a * vColor.a;
    if (alpha <= 0.0) discard;
    fragColor = vec4(vOutline.rgb, alpha);
}
#endif
