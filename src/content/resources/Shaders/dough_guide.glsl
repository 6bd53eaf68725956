// Polka dots over the part of the tin's floor that is to be filled.
void surface(inout Surface s) {
    vec2 cell = s.position.xz / 7.0;
    cell.x += 0.5 * floor(cell.y);
    float spot = 1.0 - smoothstep(0.15, 0.19, length(fract(cell) - 0.5));
    s.albedo = vec3(1.0, 0.95, 0.88);
    s.alpha *= 0.12 + 0.55 * spot;
}
