/*
 * Turns each glTF animation into an AnimationClip whose tracks move the scene objects built from
 * its nodes. The public Convert picks the channels with a known target, and the private one reads
 * their keys, mirrors positions and rotations into the engine's left-handed space and packs all
 * values as Vector4. One running key count spans every clip an instance converts.
 */
using SharpGLTF.Schema2;

namespace Vistoran.Platform.Media;

/// <summary>Converts the animations of a model's nodes. Steps and splines become straight glides between their keys.</summary>
internal sealed class GltfAnimations(Dictionary<Node, SceneObject> objects)
{
    // Many channels can name one large accessor.
    private const int MostKeys = 2_000_000;

    private int _keys;

    /// <summary>
    /// Channels whose node has no scene object are dropped, as a track must have a target.
    /// </summary>
    public AnimationClip Convert(Animation animation) => new(
        animation.Name ?? "",
        [.. animation.Channels.Where(channel => channel.TargetNode is { } node && objects.ContainsKey(node))
            .SelectMany(Convert)]);

    /// <summary>
    /// A cubic key also carries tangents; only its value is kept.
    /// </summary>
    private static IEnumerable<(float Time, T Value)> Keys<T>(IAnimationSampler<T> sampler) =>
        sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
            ? sampler.GetCubicKeys().Select(key => (key.Key, key.Value.Value))
            : sampler.GetLinearKeys();

    /// <summary>
    /// Other paths, such as morph weights, give no track.
    /// </summary>
    private AnimationTrack[] Convert(AnimationChannel channel)
    {
        SceneObject target = objects[channel.TargetNode];
        return channel.TargetNodePath switch
        {
            PropertyPath.translation =>
                [Track(AnimatedProperty.Position, channel.GetTranslationSampler(), key => GltfScene.Mirror(key).AsVector4())],
            PropertyPath.rotation =>
                [Track(AnimatedProperty.Rotation, channel.GetRotationSampler(),
                    key => GltfScene.Mirror(key).Normalized.AsVector4())],
            PropertyPath.scale => [Track(AnimatedProperty.Scale, channel.GetScaleSampler(), key => key.AsVector4())],
            _ => [],
        };

        // Taking one key beyond the limit bounds the memory used, yet still lets an overlong
        // channel push the total past the limit and be refused.
        AnimationTrack Track<T>(AnimatedProperty property, IAnimationSampler<T> sampler, Func<T, Vector4> convert)
        {
            (float Time, T Value)[] keys = [.. Keys(sampler).Take(MostKeys + 1)];
            GltfFile.Require((_keys += keys.Length) <= MostKeys, "The animations have too many keys.");
            var track = new AnimationTrack(
                target, property, [.. keys.Select(key => key.Time)], [.. keys.Select(key => convert(key.Value))]);
            // An empty track would break AnimationClip.Duration, which reads the last time, and
            // AnimationTrack.Apply, which indexes the keys.
            GltfFile.Require(
                keys.Length > 0 && track.Times.All(float.IsFinite) && track.Values.All(value => value.AsVector3().IsFinitePoint),
                "An animation has no keys, or keys that are not numbers.");
            return track;
        }
    }
}
