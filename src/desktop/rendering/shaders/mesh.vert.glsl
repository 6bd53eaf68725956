layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec4 a_colour;
layout(location = 4) in mat4 a_model;

uniform mat4 u_viewProjection;

out vec3 v_position;
out vec3 v_normal;
out vec3 v_local;
out vec3 v_localNormal;
out vec3 v_grain;
out vec2 v_uv;
out vec4 v_colour;

// An overlay is another program, and must land on exactly the same depth.
invariant gl_Position;

void main() {
    vec3 position = a_position;
    vec3 normal = a_normal;
#ifdef DISPLACES
    displace(position, normal, a_uv);
#endif
    vec4 world = a_model * vec4(position, 1.0);
    mat3 axes = mat3(a_model);
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));

    v_position = world.xyz;
    v_normal = normalize(axes * (normal / max(squaredScale, 1e-12)));
    v_local = position;
    v_localNormal = normal;
    v_grain = position * sqrt(squaredScale);
    v_uv = a_uv;
    v_colour = vec4(toLinear(a_colour.rgb), a_colour.a);

    gl_Position = u_viewProjection * world;
    gl_Position.z = 2.0 * gl_Position.z - gl_Position.w;
}
