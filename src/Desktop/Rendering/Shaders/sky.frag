// Red is the density of cloud; green is the density a little further on, and their difference models the clouds' sides.
uniform sampler2D mainTexture;

in vec3 direction;
in vec3 air;
in vec2 cloudPlace;
in float clearness;

out vec4 pixel;

#ifdef STARRY
vec3 scatter(vec3 cell)
{
    cell = fract(cell * vec3(0.1031, 0.1030, 0.0973));
    cell += dot(cell, cell.yxz + 33.33);
    return fract((cell.xxy + cell.yxx) * cell.zyx);
}

// At most one star in each cell of a grid that the sky's sphere passes through.
vec3 stars(vec3 sight)
{
    vec3 place = sight * 60.0;
    vec3 luck = scatter(floor(place));
    float spot = saturate(1.0 - length(fract(place) - 0.25 - 0.5 * luck) * (7.5 - 3.5 * luck.x * luck.x));
    float twinkle = 0.7 + abs(fract(TIME * 0.3 + luck.y * 9.0) - 0.5);
    return mix(vec3(0.7, 0.8, 1.0), vec3(1.0, 0.92, 0.75), luck.z) * (spot * twinkle * 2.0 * saturate(sight.y * 6.0));
}

vec3 withMoon(vec3 sky, vec3 sight)
{
    vec3 offset = (sight - MOON_DIRECTION) / 0.052;
    float distance = length(offset);
    float seas = saturate(2.2 - 6.0 * length(offset - vec3(0.3, 0.3, 0.1))) + saturate(1.6 - 7.0 * length(offset + vec3(0.35, 0.1, 0.1)))
        + saturate(1.4 - 8.0 * length(offset - vec3(0.1, -0.5, -0.2)));
    vec3 face = vec3(1.0, 0.97, 0.86) * (1.0 - 0.1 * seas - 0.1 * distance * distance);
    vec3 halo = vec3(0.3, 0.36, 0.5) / (1.0 + 0.35 * distance * distance);
    return mix(sky + halo * STARLIGHT, face, saturate((1.0 - distance) * 25.0) * STARLIGHT);
}
#endif

void main()
{
    vec3 sky = air;
#ifdef SUNNY
    float fromSun = 1.0 - dot(normalize(direction), SUN_DIRECTION);
    sky += SUN * (saturate((0.0007 - fromSun) * 8000.0) + max(0.52 / (1.0 + fromSun * 350.0) - 0.02, 0.0));
#endif
#ifdef STARRY
    vec3 sight = normalize(direction);
    sky = withMoon(sky + stars(sight) * STARLIGHT, sight);
#endif

    vec2 cloud = texture(mainTexture, cloudPlace).rg;
    float density = cloud.r - mix(0.8, 0.1, CLOUD_COVER);
    vec3 cloudColour = mix(CLOUD_LIGHT, CLOUD_SHADE, saturate(0.1 + density * 0.8 + (cloud.r - cloud.g) * 1.9));
    sky = mix(sky, cloudColour, saturate(density * 13.0) * 0.94);
    pixel = vec4(mix(HORIZON, sky, clearness) * EXPOSURE, 1.0);
}
