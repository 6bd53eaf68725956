// Dough from the nozzle to the plate. The height field marks its vertices (no red; green where the tin pressed it),
// so white ones belong to the stream while it is raw and to cut faces once it is baked.
uniform float _CrossFade;
uniform float _Height;
uniform float _FillingHeight;
uniform float _GuideSize;
uniform vec3 _Raw;
uniform vec3 _Crust;
uniform vec3 _Toast;
uniform vec3 _Crumb;
uniform vec3 _Pore;
uniform vec3 _Filling;
uniform sampler2D _Shape;

// Turns the lattice of the noise, so that no cut runs along it.
const mat3 SKEW = mat3(0.80, 0.36, -0.48, -0.60, 0.48, -0.64, 0.0, 0.80, 0.60);

// How deep a point lies in an air bubble; each cell of a lattice holds one.
float bubble(vec3 point) {
    vec3 chance = fract(hash(floor(point)) * vec3(1.0, 37.0, 517.0));
    float radius = 0.14 + 0.24 * chance.x * chance.y;
    vec3 centre = mix(vec3(radius), vec3(1.0 - radius), chance.yzx);
    return smoothstep(0.0, 0.13, radius + 0.04 - distance(fract(point), centre));
}

void surface(inout Surface s) {
    bool isSkin = s.colour.r < 0.5;
    float baked = _CrossFade;
    float y = s.local.y;
    float fine = noise(SKEW * s.local * 1.7);
    float coarse = noise(s.local.xz * 0.24);
    float edge = 1.0 - smoothstep(0.45, 1.0, texture(_Shape, 0.5 - s.local.xz / _GuideSize).g);
    float relief = 0.0;

    s.rim = 0.22;
    s.gloss = 0.4;
    if (isSkin) {
        float pressed = s.colour.g;
        float browning = clamp(baked * (1.0 + 0.5 * edge), 0.0, 1.0);
        vec3 crust = mix(_Crust, _Toast, 0.4 * edge * smoothstep(0.8 * _Height, _Height, y) + 0.2 * coarse);
        // The sides, shielded by the tin, stay golden round a layer of filling.
        float fromFilling = abs(y - _FillingHeight + 0.7 * (coarse - 0.5));
        float side = smoothstep(0.3, 0.8, pressed) * baked;
        crust = mix(crust, _Crumb, side * 0.7 * (1.0 - smoothstep(1.5, 6.5, fromFilling)));
        float filling = side * (1.0 - smoothstep(1.3, 1.5, fromFilling));
        // The ridges of the nozzle follow each rope's contours, and melt in the heat.
        float ridges = sin(y * 2.1) * (1.0 - baked) * (1.0 - baked) * (1.0 - pressed);
        s.albedo = mix(mix(_Raw * (0.97 + 0.03 * ridges), crust, browning), _Filling, filling);
        s.specular = mix(0.22, 0.08, baked);
        s.emission = vec3(0.5, 0.13, 0.0) * baked * (1.0 - baked) * (0.6 + 1.6 * edge);
        relief = 0.075 * ridges + 0.07 * baked * fine * (1.0 - filling);
        relief += side * 0.55 * (1.0 - smoothstep(0.0, 1.9, fromFilling));
    } else if (baked < 0.98) {
        s.albedo = _Raw;
        s.specular = 0.22;
    } else {
        float pores = max(bubble(SKEW * s.local * 0.33), 0.7 * bubble(s.local * SKEW * 0.7));
        float crustLine = smoothstep(0.45, 0.95, edge + 0.2 * (fine - 0.5));
        s.albedo = mix(mix(_Crumb * (0.93 + 0.08 * fine + 0.06 * coarse), _Pore, 0.7 * pores), _Crust, crustLine);
        s.specular = 0.02;
        relief = 0.08 * fine - 0.14 * pores - 0.9 * edge * edge;
    }
    // Light scatters inside dough, which keeps its shaded side warm.
    s.emission += s.albedo * vec3(0.1, 0.065, 0.02) * (1.2 - s.normal.y);
    bump(s, relief);
}
