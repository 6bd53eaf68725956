// Whatever of the lining lies below the glaze's level is seen through its surface, so it is shaded as that surface.
uniform float _Level;
uniform vec3 _TopColor;
uniform vec3 _Tint;

void surface(inout Surface s) {
    float depth = _Level - s.position.y;
    float under = smoothstep(-0.15, 0.15, depth);
    s.albedo = mix(s.albedo, mix(_Tint * 0.8, _TopColor, smoothstep(0.0, 2.0, depth)), under);
    s.normal = normalize(mix(s.normal, vec3(0.0, 1.0, 0.0), under));
    s.emission = s.albedo * 0.2;
}
