// Included by the full-screen passes: a quad given in clip space, with its texture coordinates.

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv0;
out vec2 vUv;
void main()
{
    vUv = uv0;
    gl_Position = vec4(position.xy, 0.0, 1.0);
}
#endif
