// Meshes. One of LIT, UNLIT, WATER and LAVA is defined; SHADOWED, GLOSSY and TEXTURED are optional.
// Faces are flat, so the light is worked out at the vertices wherever it can be: software OpenGL pays for every pixel.

uniform mat4 uModel;
uniform vec4 uColor;
uniform vec4 uTopColor;
uniform vec4 uFinish;  // gloss, emission, 1 if blended
uniform vec4 uTextureOffset;

VARYING vec4 vColor;
VARYING vec3 vFromEye;
VARYING vec3 vInShadow;  // the colour without the sun
VARYING vec3 vSunlight;  // what the sun adds to it
VARYING vec4 vFog;       // its colour, and the depth in it
VARYING vec3 vNormal;
VARYING vec3 vShadowAt;
VARYING vec2 vUv;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;

// A colour's strongest channel is dimmed least, so yellow turns golden in the shade instead of olive.
vec3 underLight(vec3 paint, vec3 light)
{
    vec3 weakness = (dot(paint, vec3(1.0 / 3.0)) - paint) / max(max(paint.r, paint.g), max(paint.b, 0.01));
    return paint * pow(max(light, 0.001), 1.0 + weakness * 1.3);
}

void main()
{
    vec4 world = uModel * vec4(position, 1.0);
    mat3 axes = mat3(uModel);
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    vNormal = normalize(axes * (normal / max(squaredScale, 1e-12)));
    vec4 paint = vNormal.y > 0.7 ? uTopColor : uColor;
    vColor = color * vec4(paint.rgb, 1.0);
    vec3 fill = mix(uGroundFill.rgb, uSkyFill.rgb, vNormal.y * 0.5 + 0.5);
    float selfLit = max(uFinish.y, (1.0 - color.a) * (1.0 - uFinish.z));
    vInShadow = underLight(vColor.rgb, mix(fill, vec3(1.0), selfLit));
    vSunlight = underLight(vColor.rgb, mix(fill + sunOn(vNormal), vec3(1.0), selfLit)) - vInShadow;
    vFromEye = world.xyz - uEye.xyz;
    // Stepping off the surface keeps it from shadowing itself in stripes.
    vShadowAt = (uWorldToShadow * vec4(world.xyz + vNormal * 0.09, 1.0)).xyz;
    vUv = (uv + uTextureOffset.xy) * vec2(1.0, -1.0);
    gl_Position = uViewProjection * world;
    // Far things take the colour of the sky right behind them, so they fade out with no visible edge.
    vFog = vec4(skyColor(normalize(vFromEye).y), fogDepth(gl_Position));
}
#else

#if defined(WATER)
vec4 shade()
{
    vec2 at = vFromEye.xz + uEye.xz;
    float time = uEye.w;
    vec3 swell = texture(uNoise, at * 0.034 + time * vec2(0.022, 0.014)).rgb;
    vec3 ripple = texture(uNoise, at * vec2(0.07, 0.1) + swell.rg * 0.16 - time * vec2(0.02, 0.034)).rgb;
    float away = length(vFromEye);
    float near = clamp(1.15 - away / 130.0, 0.0, 1.0);
    vec3 view = vFromEye / -away;
    vec2 slope = (swell.rg + ripple.rg - 1.0) * 0.45 * near;
    vec3 normal = normalize(vec3(slope.x, 1.0, slope.y));

    float depth = vColor.a;
    float sun = sunReach(vShadowAt);
    vec3 light = uSkyFill.rgb + sunOn(vec3(0.0, 1.0, 0.0)) * (0.45 + 0.55 * sun);
    vec3 body = vColor.rgb * mix(1.0, 0.84 + 0.26 * swell.r, near) + (1.0 - depth) * 0.14;
    float grazing = 1.0 - max(dot(normal, view), 0.0);
    float mirror = grazing * grazing * grazing * grazing * 0.5;
    vec3 color = mix(body * light, mix(uSkyTop.rgb, uSkyHorizon.rgb, 0.55), mirror);

    float crests = (1.0 - smoothstep(0.05, 0.16, ripple.b)) * smoothstep(0.3, 0.7, swell.g) * near * 0.5;
    float shore = depth + (ripple.r - 0.5) * 0.45 + sin(time * 1.7 + swell.r * 9.0) * 0.06;
    float wash = smoothstep(0.46, 0.5, shore) - smoothstep(0.54, 0.58, shore);
    float foam = max(crests, max(1.0 - smoothstep(0.28, 0.34, shore), wash * 0.6));
    float glint = smoothstep(0.992, 0.997, dot(normal, normalize(view + uToSun.xyz))) * sun * near;
    color = mix(color, light, foam) + glint * uSunColor.rgb;
    return vec4(color, min(min(uColor.a, 0.82) + mirror + foam + 1.0 - near, 1.0));
}

#elif defined(LAVA)
vec4 shade()
{
    vec2 at = vFromEye.xz + uEye.xz;
    float time = uEye.w;
    vec3 flow = texture(uNoise, at * 0.045 + time * vec2(0.021, -0.013)).rgb;
    vec3 plates = texture(uNoise, at * 0.12 + flow.rg * 0.17 + time * vec2(0.03, 0.008)).rgb;
    float cracks = 1.0 - smoothstep(0.0, 0.62, plates.b);
    float heat = cracks * 0.62 + flow.r * 0.62 + sin(time * 2.1 + flow.g * 11.0) * 0.05;
    heat *= smoothstep(-0.15, 0.7, vColor.a);

    vec3 color = mix(vec3(0.2, 0.05, 0.06), vColor.rgb * vec3(0.8, 0.42, 0.4), smoothstep(0.14, 0.3, heat));
    color = mix(color, vColor.rgb, smoothstep(0.34, 0.6, heat));
    color = mix(color, vec3(1.0, 0.9, 0.36), smoothstep(0.66, 1.0, heat));
    return vec4(color, 1.0);
}

#else
vec4 shade()
{
#ifdef LIT
    float sun = sunReach(vShadowAt);
    vec4 paint = vec4(vInShadow + vSunlight * sun, vColor.a * uColor.a);
#else
    vec4 paint = vec4(vColor.rgb, vColor.a * uColor.a);
#endif
#ifdef TEXTURED
    vec4 texel = texture(uTexture, vUv);
    paint *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#endif
#ifdef GLOSSY
    vec3 normal = normalize(vNormal);
    vec3 view = -normalize(vFromEye);
    float grazing = 1.0 - max(dot(normal, view), 0.0);
    float highlight = smoothstep(0.9, 1.0, dot(normal, normalize(view + uToSun.xyz)));
    vec3 reflected = mix(uGroundFill.rgb, uSkyHorizon.rgb, smoothstep(-0.1, 0.2, reflect(-view, normal).y));
    paint.rgb = mix(paint.rgb, reflected, uFinish.x * (0.03 + 0.3 * grazing * grazing * grazing));
    paint.rgb += uFinish.x * highlight * highlight * sun * (uSunColor.rgb * 0.4 + 0.2);
#endif
    return paint;
}
#endif

void main()
{
    vec4 color = shade();
    vec3 seen = mix(min(color.rgb, 1.0), vFog.rgb, smoothstep(0.0, 1.0, vFog.a));
    fragment = vec4(seen, 1.0) * mix(1.0, color.a, uFinish.z);
}
#endif
