layout(location = 0) in vec3 vertexPosition;

out vec3 direction;
out vec3 air;
out vec2 cloudPlace;
out float clearness;

void main()
{
    direction = vertexPosition;
    float sunward = saturate(dot(direction, SUN_DIRECTION));
    air = skyGradient(direction.y) + SUN * (0.22 * pow(sunward, 12.0) * smoothstep(0.0, 0.1, direction.y));

    // The clouds lie on a shallow dome, so that they crowd towards the horizon without shrinking to nothing.
    cloudPlace = direction.xz / (max(direction.y, 0.0) + 0.3) * 0.2 + fract(DRIFT * vec2(0.0016, 0.0004));

    // The thicker the haze, the higher it climbs.
    clearness = smoothstep(0.0, 0.1 + HAZE * 18.0, direction.y);

    // At the far plane, so that only the pixels that nothing else covers are shaded.
    vec4 place = VIEW_PROJECTION * vec4(direction, 0.0);
    gl_Position = vec4(place.xy, place.w * 0.999999, place.w);
}
