// Dough from the nozzle to the plate. The height field marks its vertices (no red; green where the tin pressed it),
// so white ones belong to the stream while it is raw and to cut faces once it is baked.
uniform float _CrossFade;
uniform float _Height;
uniform float _GuideSize;
uniform vec3 _Raw;
uniform vec3 _Crust;
uniform vec3 _Toast;
uniform vec3 _Crumb;
uniform vec3 _Pore;
uniform vec3 _Filling;
uniform sampler2D _Shape;

void surface(inout Surface s) {
    bool isSkin = s.colour.r < 0.5;
    float baked = _CrossFade;
    float y = s.local.y;
    // Slanted, so that one flat noise serves level and upright faces alike.
    vec2 spot = s.local.xz + y * vec2(0.83, -0.61);
    float fine = noise(spot * 1.35);
    float coarse = noise(spot.yx * 0.55 + fine);
    float edge = 1.0 - smoothstep(0.45, 1.0, texture(_Shape, 0.5 - s.local.xz / _GuideSize).g);
    float relief = 0.0;

    s.rim = 0.22;
    s.gloss = 0.4;
    if (isSkin) {
        float pressed = s.colour.g;
        float browning = clamp(baked * (1.0 + 0.5 * edge), 0.0, 1.0);
        vec3 crust = mix(_Crust, _Toast, 0.55 * edge * smoothstep(0.7 * _Height, _Height, y) + 0.2 * coarse);
        // The sides, shielded by the tin, stay golden round a layer of filling.
        float fromFilling = abs(y - 0.47 * _Height + 0.5 * (noise(s.local.xz * 0.22) - 0.5));
        float side = smoothstep(0.3, 0.8, pressed) * baked;
        crust = mix(crust, _Crumb, side * 0.55 * (1.0 - smoothstep(1.0, 5.0, fromFilling)));
        float filling = side * (1.0 - smoothstep(1.15, 1.35, fromFilling));
        // The ridges of the nozzle follow each rope's contours, and melt in the heat.
        float ridges = sin(y * 2.1) * (1.0 - baked) * (1.0 - baked) * (1.0 - pressed);
        s.albedo = mix(mix(_Raw * (0.97 + 0.03 * ridges), crust, browning), _Filling, filling);
        s.specular = mix(0.22, 0.08, baked);
        s.emission = vec3(0.5, 0.13, 0.0) * baked * (1.0 - baked) * (0.6 + 1.6 * edge);
        relief = 0.075 * ridges + 0.1 * baked * (fine + coarse) * (1.0 - filling);
        relief += side * 0.55 * (1.0 - smoothstep(0.0, 1.7, fromFilling));
    } else if (baked < 0.98) {
        s.albedo = _Raw;
        s.specular = 0.22;
    } else {
        float pores = smoothstep(0.62, 0.9, 0.55 * fine + 0.5 * coarse);
        float crustLine = smoothstep(0.45, 0.95, edge + 0.25 * (coarse - 0.5));
        s.albedo = mix(mix(_Crumb * (0.95 + 0.1 * fine), _Pore, 0.7 * pores), _Crust, crustLine);
        s.specular = 0.02;
        relief = 0.12 * fine - 0.2 * pores - 0.9 * edge * edge;
    }
    bump(s, relief);
}
