// Steel has no colour of its own, only streaks of the bright and the dim sides of the room.
void surface(inout Surface s) {
    vec3 mirrored = reflect(-s.view, s.normal);
    float streak = 0.5 + 0.5 * sin(mirrored.x * 4.5 - mirrored.y * 2.0 - 1.0);
    s.albedo *= mix(vec3(0.36, 0.42, 0.54), vec3(0.92, 0.96, 1.0), streak);
}
