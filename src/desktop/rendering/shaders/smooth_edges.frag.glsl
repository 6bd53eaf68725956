// Softens the stair steps along edges in a picture drawn with one sample a pixel. Where the brightness around a pixel
// changes sharply, it finds which way the edge runs and how far it goes each way, and blends the pixel with its
// neighbour across the edge by as much as the true edge would cover of it. It is drawn only over the pixels that the
// finding of edges marked.
uniform vec2 u_texel;

out vec4 o_colour;

// How much of a lone bright or dark pixel is blended with its surroundings.
const float SPECKLE = 0.5;
const int STEPS = 6;
const float STRIDES[STEPS] = float[](1.0, 1.5, 2.0, 2.0, 4.0, 8.0);

float lumaAt(vec2 uv) {
    return dot(textureLod(u_picture, uv, 0.0).rgb, LUMA);
}

void main() {
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec2 uv = gl_FragCoord.xy * u_texel;
    vec3 centre = texelFetch(u_picture, pixel, 0).rgb;
    float middle = dot(centre, LUMA);
    vec4 around = lumasAround(pixel);
    float north = around.x;
    float south = around.y;
    float east = around.z;
    float west = around.w;
    float contrast = contrastAndBrightest(middle, around).x;

    float northWest = lumaOf(pixel + ivec2(-1, 1));
    float northEast = lumaOf(pixel + ivec2(1, 1));
    float southWest = lumaOf(pixel + ivec2(-1, -1));
    float southEast = lumaOf(pixel + ivec2(1, -1));

    // How sharply brightness turns up and down, and across; the edge runs the way it turns less.
    float upDown = abs(northWest + southWest - 2.0 * west) + 2.0 * abs(north + south - 2.0 * middle)
        + abs(northEast + southEast - 2.0 * east);
    float across = abs(northWest + northEast - 2.0 * north) + 2.0 * abs(west + east - 2.0 * middle)
        + abs(southWest + southEast - 2.0 * south);
    bool runsAcross = upDown >= across;

    // The neighbour on the far side of the edge is the one that differs more.
    float before = runsAcross ? south : west;
    float after = runsAcross ? north : east;
    bool isAfter = abs(after - middle) >= abs(before - middle);
    float beyond = isAfter ? after : before;
    float steepest = abs(beyond - middle);
    vec2 toBeyond = (runsAcross ? vec2(0.0, u_texel.y) : vec2(u_texel.x, 0.0)) * (isAfter ? 1.0 : -1.0);
    vec2 along = runsAcross ? vec2(u_texel.x, 0.0) : vec2(0.0, u_texel.y);

    // Walk along the line between the two pixels until the brightness there leaves the edge's, each way.
    vec2 onEdge = uv + toBeyond * 0.5;
    float edgeLuma = 0.5 * (middle + beyond);
    float tolerance = steepest * 0.25;
    vec2 back = onEdge - along;
    vec2 ahead = onEdge + along;
    float backDelta = lumaAt(back) - edgeLuma;
    float aheadDelta = lumaAt(ahead) - edgeLuma;
    bool backEnds = abs(backDelta) >= tolerance;
    bool aheadEnds = abs(aheadDelta) >= tolerance;
    for (int i = 1; i < STEPS && !(backEnds && aheadEnds); i++) {
        if (!backEnds) {
            back -= along * STRIDES[i];
            backDelta = lumaAt(back) - edgeLuma;
            backEnds = abs(backDelta) >= tolerance;
        }
        if (!aheadEnds) {
            ahead += along * STRIDES[i];
            aheadDelta = lumaAt(ahead) - edgeLuma;
            aheadEnds = abs(aheadDelta) >= tolerance;
        }
    }

    float backDistance = runsAcross ? uv.x - back.x : uv.y - back.y;
    float aheadDistance = runsAcross ? ahead.x - uv.x : ahead.y - uv.y;
    bool backIsNearer = backDistance < aheadDistance;
    float nearerDelta = backIsNearer ? backDelta : aheadDelta;
    // Only the end where the edge steps towards this pixel's side shapes it; past the other end it is whole.
    bool stepsHere = (middle < edgeLuma) != (nearerDelta < 0.0);
    float share = stepsHere ? 0.5 - min(backDistance, aheadDistance) / (backDistance + aheadDistance) : 0.0;

    // A pixel unlike everything around it, such as a fleck too thin to be drawn, is blended by how unlike it is.
    float surroundings = (2.0 * (north + south + east + west) + northWest + northEast + southWest + southEast) / 12.0;
    float speckle = clamp(abs(surroundings - middle) / contrast, 0.0, 1.0);
    speckle = smoothstep(0.0, 1.0, speckle);
    share = max(share, speckle * speckle * SPECKLE);

    // Colours are premultiplied, so a clear background blends as well as any other.
    o_colour = textureLod(u_picture, uv + toBeyond * share, 0.0);
}
