#define UNLIT

void surface(inout Surface s) {
    float near = 1.0 - smoothstep(0.45, 1.0, length(s.uv * 2.0 - 1.0) + 0.02 * sin(u_time * 7.0));
    s.albedo = mix(vec3(1.0, 0.42, 0.2), vec3(1.0, 0.3, 0.02), near);
    s.alpha *= 0.92 * near;
}
