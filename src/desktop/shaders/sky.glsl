// The sky, on a dome over the horizon at the far plane. uTexture holds the clouds and stars.

VARYING vec4 vSky;  // its colour, and how far it is out of the haze
VARYING vec2 vUv;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 3) in vec2 uv;

void main()
{
    float aboveHaze = smoothstep(0.005, 0.09, position.y);
    float halo = pow(max(dot(position, uToSun.xyz), 0.0), 24.0) * 0.5 * aboveHaze;
    vSky = vec4(skyColor(position.y) + uSunColor.rgb * halo, aboveHaze);
    vUv = uv + vec2(uEye.w * 0.0012 + uAir.z, 0.0);
    gl_Position = (uViewProjection * vec4(position, 0.0)).xyww;
    gl_Position.z *= 0.999999;
}
#else
void main()
{
    vec4 band = texture(uTexture, vUv) * vSky.a;
    fragment = vec4(vSky.rgb * (1.0 - band.a) + band.rgb, 1.0);
}
#endif
