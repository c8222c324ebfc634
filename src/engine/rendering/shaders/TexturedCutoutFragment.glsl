// Included by the textured shaders that cut by their image's shape: the main texture times the interpolated colour,
// where a fully transparent texel writes nothing, not even into the stencil of a mask, so that a mask cuts by its
// image's shape and not by its rectangle.

#ifdef FRAGMENT
in vec4 vColor;
in vec2 vUv;
out vec4 fragColor;
void main()
{
    vec4 texel = texture(_MainTex, vUv) * vColor;
    if (texel.a <= 0.0) discard;
    fragColor = texel;
}
#endif
