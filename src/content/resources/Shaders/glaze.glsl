#ifdef VERTEX
// A level pool would mirror one patch of the room all over, so it is lit as a shallow dome with long swells in it.
// That shrinks the window to a shine on the cake's shoulder.
void displace(inout vec3 position, inout vec3 normal, vec2 uv) {
    // The faint creases between blobs would crinkle the reflection.
    normal.xz *= smoothstep(0.08, 0.35, length(normal.xz));
    normal.xz += 0.0068 * position.xz + 0.012 * sin(0.17 * position.zx + 1.0);
}
#else
float shine(vec3 mirrored) {
    vec2 place = mirrored.xz - vec2(-0.2, 0.66);
    float glow = max(1.0 - dot(place, place) * 6.0, 0.0);
    place = abs(vec2(place.x - 0.3 * place.y, place.y * 1.4 - 0.35 * place.x));
    vec2 bars = abs(place - vec2(0.055, 0.0));
    vec2 pane = smoothstep(vec2(0.17, 0.13), vec2(0.13, 0.09), place) * (0.25 + 0.75 * smoothstep(0.0, 0.016, bars));
    return 0.1 * glow * glow + pane.x * pane.y * max(0.2 + 2.0 * (mirrored.z - 0.4 * mirrored.x - 0.62), 0.0);
}

void surface(inout Surface s) {
    // It is deeper in colour where it rolls over at its edge.
    vec3 paler = sqrt(s.albedo);
    s.albedo *= mix(vec3(1.0), paler * 0.95, 0.6 * smoothstep(0.94, 0.4, normalize(s.localNormal).y));

    float window = shine(reflect(-s.view, s.normal));
    s.emission = window * (0.4 + 0.6 * paler);
    s.albedo *= 1.0 - 0.6 * window;
}
#endif
