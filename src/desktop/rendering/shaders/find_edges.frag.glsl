// Copies a picture, and marks in the depths, as nearest, the pixels where the brightness around them changes sharply
// enough to be an edge, so that the smoothing drawn after it at middle depth is shaded only there.
out vec4 o_colour;

// Differences below these, absolute or as a share of the brightest, are shading rather than an edge.
const float LEAST_CONTRAST = 0.0312;
const float LEAST_SHARE = 0.063;

void main() {
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec4 centre = texelFetch(u_picture, pixel, 0);
    vec2 spread = contrastAndBrightest(dot(centre.rgb, LUMA), lumasAround(pixel));
    o_colour = centre;
    gl_FragDepth = spread.x >= max(LEAST_CONTRAST, spread.y * LEAST_SHARE) ? 0.0 : 1.0;
}
