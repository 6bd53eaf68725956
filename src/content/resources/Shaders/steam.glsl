#define UNLIT

void surface(inout Surface s) {
    float facing = max(dot(s.normal, s.view), 0.0);
    s.alpha *= 0.85 * facing * facing * facing * (0.6 + 0.8 * noise(s.position.xy * 0.16));
}
