// Light is mixed as a painter mixes it, on sRGB values: that keeps shadows colourful and costs no conversions.

float saturate(float x) { return clamp(x, 0.0, 1.0); }

// Leaves the painted colours alone and rolls only the brightest off towards white.
vec3 toneMapped(vec3 colour)
{
    const float knee = 0.8;
    vec3 over = max(colour - knee, 0.0);
    return min(colour, knee) + over / (1.0 + over * 3.6);
}

vec3 skyGradient(float height)
{
    float low = 1.0 - saturate(height);
    float horizon = low * low;
    return mix(ZENITH, HORIZON, horizon * horizon);
}

float hazeAt(float distance) { return 1.0 - exp(-HAZE * max(distance - 3.0, 0.0)); }

// A lit surface shows albedo * gain + glow. In that form it can be worked out per vertex and textured per pixel.
struct Shade { vec3 gain; vec3 glow; };

float snowOn(vec3 position, vec3 normal)
{
    float patches = sin(position.x * 1.3 + 2.0 * sin(position.z * 0.9)) * sin(position.z * 1.7 + position.y);
    return WEATHERING * smoothstep(0.0, 0.6, normal.y) * saturate(SNOW * 1.5 - 0.25 + 0.25 * patches) * 0.92;
}

Shade shade(vec3 position, vec3 normal, float sunShare)
{
    vec3 toEye = EYE - position;
    float distance = length(toEye);
    toEye /= distance;

    // The back of a sheet is lit like its front.
    normal += toEye * (TWO_SIDED * 2.0 * max(-dot(normal, toEye), 0.0));
    float facing = saturate(dot(normal, toEye));
    float edge = (1.0 - facing) * (1.0 - facing);

    float sunward = dot(normal, LIGHT_DIRECTION);
    float direct = smoothstep(-0.15, 0.85, sunward) * sunShare;
    vec3 light = mix(GROUND_LIGHT, SKY_LIGHT, normal.y * 0.5 + 0.5) + DIRECT_LIGHT * direct;

    // What the player must see has a lamp of its own, above their left shoulder, which makes up for missing daylight.
    vec3 toLamp = normalize(toEye + vec3(toEye.z * 0.5, 0.7, toEye.x * -0.5));
    float readable = saturate(RIM * 2.5);
    vec3 lamp = vec3(1.0, 0.97, 0.92) * (0.62 + 0.48 * saturate(dot(normal, toLamp)));
    light = mix(light, max(light, lamp), readable);

    float wet = WETNESS * WEATHERING;
    float gloss = max(GLOSS, wet * 0.7);
    vec3 halfway = normalize(toEye + normalize(mix(LIGHT_DIRECTION, toLamp, readable)));
    float highlight = pow(saturate(dot(normal, halfway)), 8.0 + 90.0 * gloss * gloss) * gloss;
    vec3 glow = mix(DIRECT_LIGHT * direct * 1.2, vec3(0.62, 0.6, 0.55), readable) * highlight;
    glow += HORIZON * (edge * edge * (0.12 * GLOSS + 0.4 * wet * saturate(normal.y)));
    glow += mix(vec3(0.75, 0.82, 0.95), HORIZON, 0.3) * (edge * (1.0 - facing) * RIM * 0.6);
    vec3 gain = light * (1.0 - 0.3 * wet);

    float snow = SNOW > 0.0 ? snowOn(position, normal) : 0.0;
    gain *= 1.0 - snow;
    glow = mix(glow, mix(light, vec3(dot(light, vec3(0.34))), 0.6) * vec3(0.88, 0.93, 1.02), snow);

    float haze = hazeAt(distance);
    return Shade(gain * (1.0 - haze), mix(glow, HORIZON * EXPOSURE, haze));
}
