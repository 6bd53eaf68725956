uniform sampler2D u_picture;

in vec2 v_uv;
in vec4 v_colour;
out vec4 o_colour;

// Leans towards the larger of two mipmap levels, so that shrunken art is never stretched back up.
const float SHARPEN = -0.45;

void main() {
#ifdef TEXTURED
    o_colour = v_colour * texture(u_picture, v_uv, SHARPEN);
#else
    o_colour = v_colour;
#endif
}
