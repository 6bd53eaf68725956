#define UNLIT

void surface(inout Surface s) {
    float near = 1.0 - smoothstep(0.3, 1.0, length(s.uv * 2.0 - 1.0) + 0.02 * sin(u_time * 7.0));
    s.albedo = mix(vec3(1.0, 0.2, 0.01), vec3(1.0, 0.55, 0.06), near * near);
    s.alpha *= 0.9 * near;
}
