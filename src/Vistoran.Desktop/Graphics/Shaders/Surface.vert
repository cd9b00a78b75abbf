layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;

// Positions are taken relative to the eye, which keeps them precise far from the origin.
uniform mat4 uToEye;
uniform mat4 uToClip;
uniform mat4 uForNormals;
uniform vec4 uTint;
uniform vec4 uUvTransform;

out vec4 vColor;
out vec2 vUv;
out vec3 vFromEye;
out float vUpright;
out float vBackShade;
out vec3 vOnScreen;

const vec3 KeyDirection = vec3(0.4767, 0.7628, -0.4369);

// Light adds up in linear space. Encoding it here and multiplying it into sRGB colours gives the same picture as decoding
// and encoding every pixel, and leaves a software renderer almost nothing to do per pixel.
vec3 shade(vec3 normal, vec3 toEye)
{
#ifdef SCULPTED
    // A sculpture needs deeper shade than a room to show its form, and a soft sheen.
    float key = clamp(dot(normal, KeyDirection) * 0.8 + 0.2, 0.0, 1.0);
    float sheen = pow(max(dot(normal, normalize(KeyDirection + toEye)), 0.0), 24.0);
    vec3 light = vec3(0.97, 0.99, 1.03) * (0.27 + 0.12 * normal.y + 0.2 * max(dot(normal, toEye), 0.0))
        + vec3(1.02, 1.0, 0.96) * (0.4 * key + 0.1 * sheen);
#else
    // Each direction of wall gets its own brightness, and ceilings get the light that a bright room throws back.
    float key = 0.5 + 0.5 * (0.86 * normal.x - 0.34 * normal.z);
    float bounce = pow(max(-normal.y, 0.0), 3.0);
    vec3 light = vec3(0.69, 0.69, 0.695) + vec3(0.245, 0.23, 0.195) * key + 0.09 * normal.y + 0.185 * bounce;
#endif
    return pow(light, vec3(1.0 / 2.2));
}

void main()
{
    vFromEye = (uToEye * vec4(aPosition, 1.0)).xyz;
    gl_Position = uToClip * vec4(vFromEye, 1.0);
    vColor = aColor * uTint;
    vUv = aUv * uUvTransform.xy + uUvTransform.zw;
#ifdef REFLECTING
    // The sides of a slab mirror nothing.
    vColor.a *= step(0.9, normalize(mat3(uForNormals) * aNormal).y);
    vOnScreen = gl_Position.xyw;
#endif
#ifdef LIT
    vec3 normal = mat3(uForNormals) * aNormal;
    normal *= inversesqrt(max(dot(normal, normal), 1e-30));
    vec3 toEye = -normalize(vFromEye);
    vec3 front = shade(normal, toEye);
    vColor.rgb *= front;
    vUpright = 1.0 - normal.y * normal.y;
#ifdef DOUBLE_SIDED
    vBackShade = shade(-normal, toEye).g / front.g;
#endif
#endif
}
