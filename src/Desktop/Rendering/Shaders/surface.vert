layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec3 vertexNormal;
layout(location = 3) in vec4 vertexColour;

out vec4 colour;
#if defined(TEXTURED) || defined(EMISSIONMAP)
out vec2 uv;
#endif
#if defined(PIXELLIT) || defined(WATER)
out vec3 position;
#endif
#ifdef PIXELLIT
out vec3 normal;
#elif defined(VERTEXLIT)
out vec3 glow;
#endif

// Neighbouring vertices move alike, so that a crown bends as a whole while its leaves tremble.
vec3 swayAt(vec3 p)
{
    float gust = sin(TIME * 1.1 + p.x * 0.35 + p.z * 0.27) + 0.4 * sin(TIME * 2.3 + p.z * 0.8);
    float tremble = 0.3 * sin(TIME * 3.7 + dot(p, vec3(2.3, 3.1, 1.9)));
    return vec3(gust + tremble, 0.4 * tremble, 0.5 * gust - tremble) * (SWAY * sqrt(WIND) * clamp(p.y, 0.0, 4.0));
}

void main()
{
    vec3 p = (WORLD * vec4(vertexPosition, 1.0)).xyz;
    if (SWAY > 0.0)
        p += swayAt(p);

#ifdef SHADOWCASTER
    gl_Position = SHADOW_PROJECTION * vec4(p, 1.0);
#else
    gl_Position = VIEW_PROJECTION * vec4(p, 1.0);
#endif

    colour = vertexColour * COLOUR;
#if defined(TEXTURED) || defined(EMISSIONMAP)
    uv = vertexUv * UV_SCALE + UV_OFFSET;
#endif

#if defined(PIXELLIT) || defined(VERTEXLIT)
    // Dividing by the squared scale keeps normals square to an unevenly scaled surface.
    mat3 axes = mat3(WORLD);
    vec3 scale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    vec3 n = normalize(axes * (vertexNormal / max(scale, 1e-12)) + vec3(0.0, 1e-9, 0.0));
#endif

#if defined(PIXELLIT) || defined(WATER)
    position = p;
#endif
#ifdef PIXELLIT
    normal = n;
#elif defined(VERTEXLIT)
    Shade lit = shade(p, n, 1.0);
    colour.rgb *= lit.gain;
    glow = lit.glow;
#endif
}
