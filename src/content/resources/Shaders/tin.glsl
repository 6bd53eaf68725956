// Enamel that glows from the floor up while the oven is hot.
uniform float _FogMaxHeight;
uniform float _Heat;

void surface(inout Surface s) {
    float glow = _Heat * clamp(1.0 - s.local.y / max(_FogMaxHeight, 0.001), 0.0, 1.0);
    s.albedo = mix(s.albedo, vec3(1.0, 0.25, 0.03), 0.85 * glow);
    s.emission = vec3(1.0, 0.3, 0.02) * glow * glow * (0.8 + 0.12 * sin(u_time * 7.0));
}
