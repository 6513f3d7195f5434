// Put before every shader. Colours are worked on as they are shown (no gamma step) and leave premultiplied by alpha.

#ifdef VERTEX
#define VARYING out
#else
#define VARYING in
out vec4 fragment;
#endif

// Mirrors ViewUniforms.cs.
layout(std140) uniform View
{
    mat4 uViewProjection;
    mat4 uWorldToShadow;
    vec4 uEye;         // w: seconds of game time
    vec4 uToSun;
    vec4 uSunColor;
    vec4 uSkyFill;     // the light on what faces up, in shadow
    vec4 uGroundFill;  // the light on what faces down
    vec4 uSkyTop;
    vec4 uSkyHorizon;
    vec4 uFogColor;
    vec4 uAir;         // where fog starts, 1 / its depth (0: none), the turn of the sky
};

uniform sampler2D uTexture;
uniform sampler2DShadow uShadowMap;
uniform sampler2D uNoise;  // tiles. r, g: two smooth noises; b: distance from the nearest cell wall

// The sky at a height above the horizon (the sine of the angle). At and below it, the sky is the fog.
vec3 skyColor(float height)
{
    float rise = 1.0 - clamp(height * 2.4, 0.0, 1.0);
    vec3 gradient = mix(uSkyTop.rgb, uSkyHorizon.rgb, rise * rise * rise);
    return mix(uFogColor.rgb, gradient, clamp(height * 22.0, 0.0, 1.0));
}

// The sunlight on a face. It falls off more gently than real light, which keeps upright faces bright.
vec3 sunOn(vec3 normal)
{
    float facing = max(dot(normal, uToSun.xyz), 0.0);
    return uSunColor.rgb * facing * (1.6 - 0.6 * facing);
}

// How deep in the fog a vertex is: 0 where it starts and 1 where it ends. Not clamped, so it can be interpolated.
float fogDepth(vec4 clipPosition)
{
    return (clipPosition.w - uAir.x) * uAir.y;
}

#if defined(FRAGMENT) && defined(SHADOWED)
// How much of the sun reaches a point of the shadow map's box. Shadows fade out towards its sides.
float sunReach(vec3 at)
{
    vec3 spread = vec3(0.5 / vec2(textureSize(uShadowMap, 0)), 0.0);
    float lit = texture(uShadowMap, at + spread) + texture(uShadowMap, at - spread);
    vec2 fromCentre = abs(at.xy - 0.5);
    return mix(lit * 0.5, 1.0, clamp((max(fromCentre.x, fromCentre.y) - 0.42) * 13.0, 0.0, 1.0));
}
#else
#define sunReach(at) 1.0
#endif
