// A bead is warmer and darker towards its foot, which sets even white on white apart.
void surface(inout Surface s) {
    float foot = smoothstep(0.85, 0.15, normalize(s.localNormal).y);
    s.albedo *= mix(vec3(1.0), vec3(0.93, 0.86, 0.82), foot);
}
