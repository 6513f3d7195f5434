// Sprites, particles and, with GLYPHS defined, text from the distance-field atlas. EFFECTS: see QuadEffects.cs.

VARYING vec4 vColor;
VARYING vec3 vUv;  // z: for a glyph, the atlas value at which its edge is drawn
VARYING vec2 vShare;  // where in the whole image, from its lower left corner

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 shareAndEdge;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;

void main()
{
    vUv = vec3(uv, shareAndEdge.z);
    vShare = shareAndEdge.xy;
    gl_Position = uViewProjection * vec4(position, 1.0);
    vColor = color * (1.0 - smoothstep(0.0, 1.0, fogDepth(gl_Position)));
}
#else

#ifdef EFFECTS
uniform vec4 uFill;   // FillMethod, amount
uniform vec4 uLight;  // 1 if greyed, how far the shine has come, width over height

vec4 withEffects(vec4 color)
{
    vec2 fromCentre = vShare - 0.5;
    float turned = atan(-fromCentre.x, -fromCentre.y) / 6.2831853 + 0.5;
    float along = uFill.x < 0.5 ? vShare.x : uFill.x < 1.5 ? vShare.y : turned;
    float shown = clamp((uFill.y - along) / clamp(fwidth(along), 1e-5, 0.02) + 0.5, 0.0, 1.0);

    float grey = dot(color.rgb, vec3(0.3, 0.55, 0.15));
    color.rgb = mix(color.rgb, grey * vec3(0.94, 0.97, 1.04), uLight.x);

    float slanted = vShare.x * uLight.z - vShare.y * 0.45;
    float shine = 1.0 - smoothstep(0.1, 0.26, abs(slanted - mix(-0.75, uLight.z + 0.3, uLight.y)));
    color.rgb = mix(color.rgb, vec3(color.a), shine * 0.55);
    return color * shown;
}
#else
#define withEffects(color) (color)
#endif

void main()
{
#ifdef GLYPHS
    // One texel of the atlas changes the value by 0.05; the edge is blurred over one pixel of the screen.
    vec2 texels = vUv.xy * 2048.0;
    float perPixel = 0.05 * 0.5 * (length(dFdx(texels)) + length(dFdy(texels)));
    float value = texture(uTexture, vUv.xy).r;
    fragment = vColor * clamp((value - vUv.z) / perPixel + 0.5, 0.0, min(value * 20.0, 1.0));
#else
    fragment = withEffects(vColor * texture(uTexture, vUv.xy, -0.45));
#endif
}
#endif
