// A level pool would mirror one patch of the room all over, so it is lit as a shallow dome with long swells in it.
// That shrinks the window to a shine on the cake's shoulder.
float panes(vec3 mirrored) {
    vec2 place = mirrored.xz - vec2(-0.2, 0.66);
    place = abs(vec2(place.x - 0.3 * place.y, place.y * 1.5 + 0.3 * place.x));
    vec2 pane = smoothstep(0.125, 0.10, place) * smoothstep(0.003, 0.015, place);
    return pane.x * pane.y * smoothstep(0.5, 0.85, mirrored.z - 0.4 * mirrored.x);
}

void surface(inout Surface s) {
    vec2 place = s.local.xz;
    float swell = sin(place.x * 0.17 + 1.3 * sin(place.y * 0.11)) * sin(place.y * 0.15 + 0.8);
    bump(s, 0.06 * swell - 0.0034 * dot(place, place));

    // It is deeper in colour where it rolls over at its edge.
    float rolled = smoothstep(0.97, 0.4, normalize(s.localNormal).y);
    s.albedo *= mix(vec3(1.0), sqrt(s.albedo) * 0.95, rolled * 0.6);

    float shine = 0.5 * panes(reflect(-s.view, s.normal));
    s.emission = shine * (0.15 + 0.85 * sqrt(s.albedo));
    s.albedo *= 1.0 - 0.6 * shine;
}
