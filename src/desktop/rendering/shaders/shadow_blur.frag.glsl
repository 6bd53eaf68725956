// One direction of the blur; the first pass also turns depths into the moments that lighting.glsl reads.
uniform sampler2D u_source;
uniform vec2 u_step;

in vec2 v_uv;
out vec4 o_moments;

vec3 tap(float steps) {
    vec3 texel = textureLod(u_source, v_uv + u_step * steps, 0.0).xyz;
#ifdef FROM_DEPTH
    return vec3(1.0, texel.x, texel.x * texel.x) * step(texel.x, 0.9999);
#else
    return texel;
#endif
}

void main() {
    o_moments = vec4(0.26 * tap(0.0) + 0.22 * (tap(-1.0) + tap(1.0)) + 0.15 * (tap(-2.0) + tap(2.0)), 1.0);
}
