// A bead is warmer and darker towards its foot, which sets even white on white apart.
void surface(inout Surface s) {
    float up = normalize(s.localNormal).y;
    // Only the bag that holds it faces downwards, and that has no foot.
    float foot = smoothstep(0.85, 0.15, up) * smoothstep(0.0, 0.1, up);
    s.albedo *= mix(vec3(1.0), vec3(0.93, 0.86, 0.82), foot);
}
