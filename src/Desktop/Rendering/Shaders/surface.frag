uniform sampler2D mainTexture;
uniform sampler2D emissionMap;

in vec4 colour;
#if defined(TEXTURED) || defined(EMISSIONMAP)
in vec2 uv;
#endif
#if defined(PIXELLIT) || defined(WATER)
in vec3 position;
#endif
#ifdef PIXELLIT
in vec3 normal;
#elif defined(VERTEXLIT)
in vec3 glow;
#endif

out vec4 pixel;

#ifdef SHADOWED
uniform sampler2DShadow shadowMap;

float sunShareAt(vec3 p, vec3 n)
{
    // Looking up a little off the surface keeps it from shading itself.
    vec3 place = (SHADOW_PROJECTION * vec4(p + n * 0.05 + LIGHT_DIRECTION * 0.04, 1.0)).xyz;
    float inside = saturate((1.0 - max(abs(place.x), abs(place.y))) * 8.0);
    place = place * 0.5 + 0.5;
    vec3 reach = vec3(vec2(1.3, 0.45) / vec2(textureSize(shadowMap, 0)), 0.0);
    vec3 turned = vec3(-reach.y, reach.x, 0.0);
    float lit = texture(shadowMap, place + reach) + texture(shadowMap, place - reach)
        + texture(shadowMap, place + turned) + texture(shadowMap, place - turned);
    return mix(1.0, lit * 0.25, inside * RECEIVES_SHADOWS);
}
#else
#define sunShareAt(p, n) 1.0
#endif

#ifdef WATER
// Near enough to a sine with a period of 1, and much cheaper without a graphics card.
vec2 wave(vec2 phase)
{
    vec2 x = fract(phase) * 2.0 - 1.0;
    return 4.0 * x * (1.0 - abs(x));
}

// Water is level. Two trains of ripples cross it, bent so that they never form a grid.
vec4 mirrored(vec4 water)
{
    vec2 p = position.xz;
    vec2 phase = vec2(dot(p, vec2(0.7, 1.0)), dot(p, vec2(-0.9, 1.9))) + TIME * vec2(0.21, 0.3) + 0.25 * wave(p.yx * vec2(0.31, 0.43));
    vec2 slope = mat2(0.6, 0.8, -0.5, 0.85) * wave(phase) * (0.03 + 0.03 * WETNESS);
    vec3 n = vec3(slope.x, 1.0, slope.y);

    vec3 sight = normalize(position - EYE);
    vec3 bounce = reflect(sight, n);
    float grazing = 1.0 - saturate(-dot(sight, n));
    vec2 glints = max(vec2(dot(bounce, SUN_DIRECTION), dot(bounce, MOON_DIRECTION)) * 90.0 - 89.0, 0.0);
    glints *= glints;
    vec3 sky = skyGradient(bounce.y) * EXPOSURE + 1.5 * (SUN * glints.x + STARLIGHT * glints.y);
    return mix(water, vec4(sky, 1.0), 0.1 + 0.55 * grazing * grazing * grazing);
}
#endif

void main()
{
    // Premultiplied from here on.
    vec4 surface = vec4(colour.rgb, 1.0);
#ifdef TEXTURED
    surface *= texture(mainTexture, uv);
#endif
#ifdef CUTOUT
    if (surface.a * colour.a < 0.5)
        discard;
    surface /= surface.a;
#endif

#ifdef PIXELLIT
    vec3 n = normalize(normal);
    Shade lit = shade(position, n, sunShareAt(position, n));
    surface.rgb = surface.rgb * lit.gain + lit.glow * surface.a;
#elif defined(VERTEXLIT)
    surface.rgb += glow * surface.a;
#endif
#ifdef WATER
    surface = mirrored(surface);
#endif

#ifdef EMISSIONMAP
    surface.rgb += EMISSION * texture(emissionMap, uv).rgb;
#else
    surface.rgb += EMISSION * surface.a;
#endif
#if defined(PIXELLIT) || defined(VERTEXLIT)
    surface.rgb = toneMapped(surface.rgb);
#endif

#ifdef BLENDED
    // Light that is added covers nothing, so one blend function serves both kinds.
    pixel = surface * saturate(colour.a) * vec4(1.0, 1.0, 1.0, COVERAGE);
#else
    pixel = vec4(surface.rgb, 1.0);
#endif
}
