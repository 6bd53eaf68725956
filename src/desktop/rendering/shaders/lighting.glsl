uniform vec3 u_toKey;
uniform vec3 u_key;
uniform vec3 u_sky;
uniform vec3 u_ground;
uniform vec3 u_shadowTint;
uniform mat4 u_toShadow;
uniform sampler2D u_shadow;

const float WRAP = 0.4;
const vec3 DAYLIGHT = vec3(1.0, 0.97, 0.92);

// The map holds, blurred, how much of a texel casters cover, and the mean and mean square of their depth.
// Chebyshev's bound turns those into a soft edge with a single look-up.
float keyVisibility(vec3 position, vec3 normal) {
    vec3 place = (u_toShadow * vec4(position + normal * 0.6, 1.0)).xyz;
    vec3 moments = textureLod(u_shadow, place.xy * 0.5 + 0.5, 0.0).xyz;
    vec2 depth = moments.yz / max(moments.x, 1e-4);
    float variance = max(depth.y - depth.x * depth.x, 1.5e-6);
    float behind = max(place.z - depth.x, 0.0);
    float blocked = min(behind * behind / (variance + behind * behind) * 1.15, 1.0);
    float inside = clamp((1.0 - max(abs(place.x), abs(place.y))) * 10.0, 0.0, 1.0);
    return 1.0 - blocked * moments.x * inside;
}

float highlight(Surface s) {
    float sharpness = 6.0 + 300.0 * s.gloss * s.gloss * s.gloss;
    float facing = max(dot(s.normal, normalize(u_toKey + s.view)), 0.0);
    float falloff = max(1.0 - (1.0 - facing) * sharpness * 0.25, 0.0);
    falloff *= falloff;
    return falloff * falloff * s.specular * (0.3 + 1.4 * s.gloss);
}

// Four soft panes, hung where a level surface under the usual camera just catches their edge.
float window(vec3 mirrored) {
    const vec3 CENTRE = vec3(-0.30, 0.76, 0.576);
    const vec3 ACROSS = vec3(0.887, 0.0, 0.462);
    const vec3 UP = vec3(0.351, 0.650, -0.674);
    vec2 place = abs(vec2(dot(mirrored, ACROSS), dot(mirrored, UP)));
    vec2 pane = smoothstep(vec2(0.30, 0.40), vec2(0.20, 0.28), place) * (0.35 + 0.65 * smoothstep(0.0, 0.045, place));
    return pane.x * pane.y * step(0.0, dot(mirrored, CENTRE));
}

float twinkle(Surface s, vec3 grain) {
    vec3 place = grain * 1.4;
    float fleck = hash(floor(place));
    vec3 offset = fract(place) - 0.5;
    float phase = fract(fleck * 37.0 + u_time * 0.45 + dot(s.view + s.normal, vec3(1.3, 0.7, 1.1)));
    float flash = max(1.0 - abs(phase - 0.5) * 5.0, 0.0);
    return step(1.0 - 0.5 * s.glitter, fleck) * max(1.0 - dot(offset, offset) * 3.5, 0.0) * (0.12 + 1.8 * flash * flash);
}

vec3 shade(Surface s, vec3 grain) {
    float visibility = keyVisibility(s.position, s.normal);
    float direct = max((dot(s.normal, u_toKey) + WRAP) / (1.0 + WRAP), 0.0) * visibility;
    vec3 fill = mix(u_ground, u_sky, s.normal.y * 0.5 + 0.5);

    // Light that reaches the shade has bounced about in the thing itself, so shade is richer in colour and never grey.
    vec3 hue = s.albedo / max(max(s.albedo.r, s.albedo.g), max(s.albedo.b, 1e-3));
    vec3 shadeTint = u_shadowTint * (0.72 + 0.28 * hue);
    vec3 colour = s.albedo * (fill * mix(shadeTint, vec3(1.0), min(direct * 1.25, 1.0)) + u_key * direct);

    float grazing = 1.0 - clamp(dot(s.normal, s.view), 0.0, 1.0);
    float fresnel = grazing * grazing * grazing;
#ifdef GLOSS
    colour += DAYLIGHT * highlight(s) * min(direct * 2.0, 1.0) * visibility;
#endif
#ifdef RIM
    colour += mix(DAYLIGHT, hue, 0.4) * fresnel * s.rim * (0.6 + 0.4 * s.normal.y);
#endif
#ifdef WETNESS
    vec3 mirrored = reflect(-s.view, s.normal);
    float sheen = window(mirrored) * (0.15 + 0.25 * visibility) + fresnel * (0.3 + 0.25 * mirrored.y);
    colour = mix(colour, DAYLIGHT * 1.15, sheen * s.wetness);
#endif
#ifdef GLITTER
    colour += mix(DAYLIGHT, hue, 0.3) * twinkle(s, grain) * (0.4 + 0.6 * visibility);
#endif
    return colour;
}
