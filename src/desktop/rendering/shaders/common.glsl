// What both stages of a material's program, and its surface snippet, can use.

uniform float u_time;
uniform vec3 u_eye;

uniform vec4 _Color;
uniform sampler2D _MainTex;
uniform vec2 _MainTex_Tiling;
uniform vec2 _MainTex_Offset;
uniform float _Gloss;
uniform float _Specular;
uniform float _Wetness;
uniform float _Rim;
uniform vec4 _Emission;
uniform float _Glitter;
uniform float _Cutoff;

// Both curves are close fits that avoid pow(), which is dear on a software renderer.
vec3 toLinear(vec3 c) {
    return max(c * (c * (c * 0.305306 + 0.682171) + 0.012523), c / 12.92);
}

vec3 toSrgb(vec3 c) {
    c = clamp(c, 0.0, 1.0);
    return min(12.92 * c, 1.13005 * sqrt(max(c - 0.00228, 0.00085)) - 0.13448 * c + 0.005719);
}

// Textures are kept with premultiplied alpha, so that filtering leaves no dark fringe.
vec4 colourAt(sampler2D picture, vec2 uv) {
    vec4 texel = texture(picture, uv);
    return vec4(toLinear(texel.rgb / max(texel.a, 0.004)), texel.a);
}

float hash(vec3 p) {
    p = fract(p * vec3(0.1379, 0.1713, 0.1931) + 0.37) * 23.0;
    return fract(p.x * p.y * p.z * (p.x + p.y + p.z) * 0.173);
}

float blendCorners(vec2 cell, float layer, vec2 t) {
    return mix(
        mix(hash(vec3(cell, layer)), hash(vec3(cell + vec2(1, 0), layer)), t.x),
        mix(hash(vec3(cell + vec2(0, 1), layer)), hash(vec3(cell + 1.0, layer)), t.x),
        t.y);
}

float noise(vec2 p) {
    return blendCorners(floor(p), 0.0, smoothstep(0.0, 1.0, fract(p)));
}

float noise(vec3 p) {
    vec3 cell = floor(p);
    vec3 t = smoothstep(0.0, 1.0, fract(p));
    return mix(blendCorners(cell.xy, cell.z, t.xy), blendCorners(cell.xy, cell.z + 1.0, t.xy), t.z);
}

#ifndef VERTEX
struct Surface {
    vec3 position;
    vec3 local;
    vec3 localNormal;
    vec2 uv;
    vec4 colour;
    vec3 view;

    vec3 albedo;
    float alpha;
    vec3 normal;
    float gloss;
    float specular;
    float wetness;
    float rim;
    float glitter;
    vec3 emission;
};

// Tilts the normal as if the surface were raised by a height, in world units.
void bump(inout Surface s, float height) {
    vec3 alongX = dFdx(s.position);
    vec3 acrossX = cross(dFdy(s.position), s.normal);
    vec3 acrossY = cross(s.normal, alongX);
    float area = dot(alongX, acrossX);
    vec3 slope = sign(area) * (dFdx(height) * acrossX + dFdy(height) * acrossY);
    s.normal = normalize((abs(area) + 1e-12) * s.normal - slope);
}
#endif
