// The lines to pipe, laid over the top of the cake: pale with a dark edge, so that they show on any glaze.
#define UNLIT
uniform float _Scale;
uniform vec2 _Offset;

void surface(inout Surface s) {
    vec4 guide = texture(_MainTex, (s.position.xz + _Offset.yx) * _Scale);
    float core = smoothstep(0.62, 0.85, guide.r);
    s.albedo = mix(vec3(0.16, 0.05, 0.02), vec3(1.0), core);
    s.alpha = smoothstep(0.25, 0.45, guide.r) * mix(0.5, 0.42, core) * smoothstep(0.97, 0.995, s.normal.y);
}
