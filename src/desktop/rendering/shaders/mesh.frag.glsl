in vec3 v_position;
in vec3 v_normal;
in vec3 v_local;
in vec3 v_localNormal;
in vec3 v_grain;
in vec2 v_uv;
in vec4 v_colour;

out vec4 o_colour;

Surface standardSurface() {
    Surface s;
    s.position = v_position;
    s.local = v_local;
    s.localNormal = v_localNormal;
    s.uv = v_uv;
#ifdef VERTEX_COLOURS
    s.colour = v_colour;
#else
    s.colour = vec4(1.0);
#endif
    s.view = normalize(u_eye - v_position);

    vec4 base = _Color * s.colour;
#ifdef TEXTURED
    base *= colourAt(_MainTex, v_uv * _MainTex_Tiling + _MainTex_Offset);
#endif
    s.albedo = base.rgb;
    s.alpha = base.a;
    s.normal = normalize(v_normal);
#ifdef TWO_SIDED
    s.normal = gl_FrontFacing ? s.normal : -s.normal;
#endif
    s.gloss = _Gloss;
    s.specular = _Specular;
    s.wetness = _Wetness;
    s.rim = _Rim;
    s.glitter = _Glitter;
    s.emission = _Emission.rgb * _Emission.a;
    return s;
}

void main() {
    Surface s = standardSurface();
#ifdef HAS_SURFACE
    surface(s);
#endif
#ifdef CUTOFF
    if (s.alpha < _Cutoff)
        discard;
#endif

#ifdef UNLIT
    vec3 colour = s.albedo;
#else
    vec3 colour = shade(s, v_grain);
#endif
#ifdef EMISSION
    colour += s.emission;
#endif

#ifdef TRANSPARENT
    o_colour = vec4(toSrgb(colour), 1.0) * clamp(s.alpha, 0.0, 1.0);
#else
    o_colour = vec4(toSrgb(colour), 1.0);
#endif
}
