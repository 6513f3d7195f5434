// The sky, on a dome around the eye at the far plane. uTexture holds the clouds and stars.

VARYING vec3 vDirection;
VARYING vec2 vUv;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 3) in vec2 uv;

void main()
{
    vDirection = position;
    vUv = uv;
    gl_Position = (uViewProjection * vec4(position, 0.0)).xyww;
    gl_Position.z *= 0.999999;
}
#else
void main()
{
    vec3 direction = normalize(vDirection);
    vec3 color = skyColor(direction.y);
    float aboveHaze = smoothstep(0.005, 0.09, direction.y);
    float towardsSun = max(dot(direction, uToSun.xyz), 0.0);
    color += uSunColor.rgb * pow(towardsSun, 24.0) * 0.5 * aboveHaze;
    vec4 band = texture(uTexture, vUv + vec2(uEye.w * 0.0012 + uAir.z, 0.0)) * aboveHaze;
    fragment = vec4(color * (1.0 - band.a) + band.rgb, 1.0);
}
#endif
