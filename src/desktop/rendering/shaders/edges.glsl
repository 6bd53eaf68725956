// What the finding and the smoothing of edges share.
uniform sampler2D u_picture;

const vec3 LUMA = vec3(0.299, 0.587, 0.114);

float lumaOf(ivec2 pixel) {
    return dot(texelFetch(u_picture, pixel, 0).rgb, LUMA);
}

// The brightness of a pixel's neighbours: north, south, east and west.
vec4 lumasAround(ivec2 pixel) {
    return vec4(
        lumaOf(pixel + ivec2(0, 1)), lumaOf(pixel + ivec2(0, -1)), lumaOf(pixel + ivec2(1, 0)),
        lumaOf(pixel + ivec2(-1, 0)));
}

// How far the brightness of a pixel and its neighbours spreads, and the brightest of them.
vec2 contrastAndBrightest(float middle, vec4 around) {
    float darkest = min(middle, min(min(around.x, around.y), min(around.z, around.w)));
    float brightest = max(middle, max(max(around.x, around.y), max(around.z, around.w)));
    return vec2(brightest - darkest, brightest);
}
