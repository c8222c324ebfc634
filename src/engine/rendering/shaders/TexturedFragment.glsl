// Included by the textured shaders: the main texture times the interpolated colour.

#ifdef FRAGMENT
in vec4 vColor;
in vec2 vUv;
out vec4 fragColor;
void main()
{
    fragColor = texture(_MainTex, vUv) * vColor;
}
#endif
