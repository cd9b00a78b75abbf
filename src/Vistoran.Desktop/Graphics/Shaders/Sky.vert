// From a place in the picture to the direction seen there.
uniform mat4 uToEye;

out vec3 vDirection;

void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0 - 1.0;
    vDirection = mat3(uToEye) * vec3(corner, 1.0);
    gl_Position = vec4(corner, 1.0, 1.0);
}
