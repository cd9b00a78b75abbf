uniform sampler2D uTexture;
uniform vec4 uTint;

// The colours overhead, at the horizon and underfoot.
uniform mat4 uGradient;

in vec3 vDirection;

out vec4 fragment;

void main()
{
    vec3 direction = normalize(vDirection);
#ifdef TEXTURED
    vec2 uv = vec2(0.5 + atan(direction.x, direction.z) / 6.2831853, acos(clamp(direction.y, -1.0, 1.0)) / 3.1415927);
    vec3 color = textureLod(uTexture, vec2(uv.x, clamp(uv.y, 0.002, 0.998)), 0.0).rgb * uTint.rgb;
#else
    float haze = 1.0 - abs(direction.y);
    vec3 color = mix(direction.y > 0.0 ? uGradient[0].rgb : uGradient[2].rgb, uGradient[1].rgb, haze * haze * haze);
#endif
    fragment = vec4(color, 1.0);
}
