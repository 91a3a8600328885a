// The two blocks mirror SceneUniforms and ItemUniforms, and are each set in one call.
uniform vec4 scene[20];
#define VIEW_PROJECTION mat4(scene[0], scene[1], scene[2], scene[3])
#define SHADOW_PROJECTION mat4(scene[4], scene[5], scene[6], scene[7])
#define EYE scene[8].xyz
#define TIME scene[8].w
#define LIGHT_DIRECTION scene[9].xyz
#define HAZE scene[9].w
#define DIRECT_LIGHT scene[10].rgb
#define WIND scene[10].w
#define SKY_LIGHT scene[11].rgb
#define WETNESS scene[11].w
#define GROUND_LIGHT scene[12].rgb
#define SNOW scene[12].w
#define ZENITH scene[13].rgb
#define EXPOSURE scene[13].w
#define HORIZON scene[14].rgb
#define DRIFT scene[14].w
#define SUN_DIRECTION scene[15].xyz
#define CLOUD_COVER scene[15].w
#define SUN scene[16].rgb
#define MOON_DIRECTION scene[17].xyz
#define STARLIGHT scene[17].w
#define CLOUD_LIGHT scene[18].rgb
#define CLOUD_SHADE scene[19].rgb

uniform vec4 item[9];
#define WORLD mat4(item[0], item[1], item[2], item[3])
#define COLOUR item[4]
#define UV_SCALE item[5].xy
#define UV_OFFSET item[5].zw
#define EMISSION item[6].rgb
#define COVERAGE item[6].w
#define GLOSS item[7].x
#define RIM item[7].y
#define WEATHERING item[7].z
#define SWAY item[7].w
#define TWO_SIDED item[8].x
#define RECEIVES_SHADOWS item[8].y
