// Depth only, as the sun sees it.

#ifdef VERTEX
uniform mat4 uModelToClip;
layout(location = 0) in vec3 position;

void main()
{
    gl_Position = uModelToClip * vec4(position, 1.0);
    // What stands between the sun and the box is flattened onto its near side, and still casts.
    gl_Position.z = max(gl_Position.z, -0.999);
}
#else
void main()
{
}
#endif
