#define UNLIT

void surface(inout Surface s) {
    float facing = max(dot(s.normal, s.view), 0.0);
    s.alpha *= 0.8 * facing * facing * facing;
}
