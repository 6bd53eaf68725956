// Glaze settles in long, shallow swells, which is what bends the window's reflection into a wet shine.
void surface(inout Surface s) {
    vec2 place = s.local.xz;
    float swell = sin(place.x * 0.17 + 1.3 * sin(place.y * 0.11)) * sin(place.y * 0.15 + 0.8);
    bump(s, 0.22 * swell - 0.0032 * dot(place, place));

    // It is deeper in colour where it rolls over at its edge.
    float rolled = smoothstep(0.97, 0.4, normalize(s.localNormal).y);
    s.albedo *= mix(vec3(1.0), sqrt(s.albedo) * 0.95, rolled * 0.6);
}
