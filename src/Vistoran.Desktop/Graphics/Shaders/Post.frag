uniform sampler2D uTexture;

// The amounts of contrast, vignette and bloom.
uniform vec4 uLevels;

in vec2 vUv;

out vec4 fragment;

// The colour some pixels away from this one.
vec3 near(vec2 pixels)
{
    return textureLod(uTexture, vUv + pixels / vec2(textureSize(uTexture, 0)), 0.0).rgb;
}

float brightness(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

// Blurs along an edge and never across it: its steps melt, and it stays sharp.
vec3 antialias(vec3 color)
{
    vec4 corners = vec4(
        brightness(near(vec2(-0.5, -0.5))), brightness(near(vec2(0.5, -0.5))),
        brightness(near(vec2(-0.5, 0.5))), brightness(near(vec2(0.5, 0.5))));
    vec2 slope = vec2(dot(corners, vec4(-1.0, 1.0, -1.0, 1.0)), dot(corners, vec4(-1.0, -1.0, 1.0, 1.0)));
    float steepness = length(slope);
    if (steepness < 0.06) return color;

    // The nearer an edge is to level or upright, the longer its steps are.
    vec2 along = vec2(-slope.y, slope.x) / steepness;
    along *= min(0.7 / (min(abs(along.x), abs(along.y)) + 0.05), 3.0);
    return (color + near(along * 0.4) + near(along * -0.4) + near(along) + near(-along)) / 5.0;
}

vec3 glow()
{
    // A spiral spreads few samples evenly. Its size follows the picture's, so the glow is the same on any screen.
    float reach = float(textureSize(uTexture, 0).y) * 0.012;
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 8; i++)
    {
        float angle = float(i) * 2.39996;
        sum += max(near(vec2(cos(angle), sin(angle)) * reach * sqrt((float(i) + 0.5) / 8.0)) - 0.85, 0.0);
    }

    return sum / (8.0 * 0.15);
}

void main()
{
    vec3 color = near(vec2(0.0));
#ifdef ANTIALIASED
    color = antialias(color);
#endif
#ifdef GLOWING
    color += (1.0 - color) * glow() * uLevels.z;
#endif
    color = mix(color, smoothstep(0.0, 1.0, color), uLevels.x);
    vec2 fromCenter = vUv * 2.0 - 1.0;
    fragment = vec4(color * (1.0 - uLevels.y * smoothstep(0.3, 2.2, dot(fromCenter, fromCenter))), 1.0);
}
