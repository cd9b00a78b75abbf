uniform sampler2D uTexture;
uniform vec4 uGlow;

// The eye's height, the alpha cutoff and the height of a dissolve.
uniform vec4 uLevels;

in vec4 vColor;
in vec2 vUv;
in vec3 vFromEye;
in float vUpright;
in float vBackShade;
in vec3 vOnScreen;

out vec4 fragment;

void main()
{
    vec4 color = vColor;
#ifdef TEXTURED
    vec4 texel = texture(uTexture, vUv);
#if defined(PREMULTIPLIED) && !defined(BLENDED)
    texel.rgb /= max(texel.a, 0.004);
#endif
    color *= texel;
#endif

#ifdef REFLECTING
    // The mirror image is upside down. Polish smears it towards the viewer, and shows more of it at a glancing angle.
    vec2 place = 0.5 + vec2(0.5, -0.5) * vOnScreen.xy / vOnScreen.z;
    vec2 smear = vec2(0.0005, 0.002);
    color.rgb = 0.5 * (textureLod(uTexture, place + smear, 0.0).rgb + textureLod(uTexture, place - smear, 0.0).rgb);
    float glancing = 1.0 + normalize(vFromEye).y;
    color.a *= 0.3 + 0.7 * glancing * glancing;
#endif

#ifdef CUT_OUT
    if (color.a < uLevels.y) discard;
#endif

#ifdef LIT
    float height = vFromEye.y + uLevels.x;

    // Walls are brightest where pictures hang: on the ground floor, and on whichever storey the eye is. What is far is a
    // little dimmer, or a white wall seen through a door in another would merge with it.
    float offBest = min(min(abs(height - 2.1), abs(vFromEye.y - 0.4)) * 0.45, 1.0);
    float far = dot(vFromEye.xz, vFromEye.xz);
    float light = 1.0 - 0.085 * vUpright * offBest * offBest - 0.11 * far / (far + 260.0);
#ifdef DOUBLE_SIDED
    light *= gl_FrontFacing ? 1.0 : vBackShade;
#endif
    color.rgb *= light;

#ifdef DISSOLVE
    if (height > uLevels.z) discard;
    color.rgb = mix(color.rgb, vec3(1.0), smoothstep(uLevels.z - 0.08, uLevels.z, height));
#endif
#endif

#ifdef BLENDED
#ifdef PREMULTIPLIED
    color.rgb *= vColor.a;
#else
    color.rgb *= color.a;
#endif
#else
    color.a = 1.0;
#endif

#ifdef GLOWING
    color.rgb = color.rgb * (1.0 - 0.5 * uGlow.rgb) + uGlow.rgb * color.a;
#endif
    fragment = color;
}
