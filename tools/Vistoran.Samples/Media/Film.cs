/*
 * Paints the frames one by one on a single Sheet and pipes their raw pixels to an encoder, which
 * joins them with a ringing sound made beforehand in a temporary folder. Write drives the encoding
 * and calls Paint with a phase that goes once round the circle, which is what closes the loop.
 */
namespace Vistoran.Samples;

/// <summary>A short film of swell at sunset whose last frame leads into its first.</summary>
internal static class Film
{
    public static readonly Exhibit SlowSea = new(
        "media/slow-sea.mp4", "Slow Sea",
        "Ines Varga. Eight seconds of open water, joined end to end so that the sun never quite sets.");

    private const int Width = 768, Height = 432, FramesPerSecond = 24, Seconds = 8;

    public static void Write(SampleFolder folder)
    {
        DirectoryInfo scratch = Directory.CreateTempSubdirectory();
        string sound = Path.Combine(scratch.FullName, "sound.wav");
        Sounds.Save(sound, Sounds.Ring(Seconds, seed: 9, loops: true));
        // Raw video carries no header, so size, rate and pixel format must match what the sheet
        // delivers: 768 * 432 * 4 bytes a frame. The output format halves the colour resolution,
        // so both sides must stay even.
        Tools.Encode(
            $"-f rawvideo -pix_fmt rgba -s {Width}x{Height} -r {FramesPerSecond} -i - -i {sound} "
            + "-c:v libx264 -threads 1 -crf 24 -pix_fmt yuv420p -c:a aac -b:a 48k -movflags +faststart",
            folder.Locate(SlowSea.Path),
            input =>
            {
                using var sheet = new Sheet(Width, Height);
                for (int frame = 0; frame < Seconds * FramesPerSecond; frame++)
                {
                    // Runs over 192 frames from 0 to just short of a full turn. Frame 192 would
                    // equal frame 0 and is not painted, or the film would halt for a moment at the
                    // join.
                    Paint(sheet, MathF.Tau * frame / (Seconds * FramesPerSecond));
                    input.Write(sheet.Pixels);
                }
            });
        scratch.Delete(recursive: true);
    }

    private static void Paint(Sheet sheet, float phase)
    {
        // Replaces every pixel, so nothing of the last frame remains. The sky reaches its last
        // colour at half height and keeps it below.
        sheet.Shade((p, _) => Ramp([0x35407E, 0xB0688F, 0xF59A6B, 0xFCD9A0], p.Y / 0.5f));
        sheet.Disc(new(sheet.Width * 0.62f, 380f + 10f * MathF.Sin(phase)), 120f, Rgb(0xFFF3D2));
        // Goes from far to near, so that each band of water covers the lower part of the one
        // behind.
        foreach (float nearness in Steps(14))
        {
            Vector2[] crest = [.. Steps(160).Select(x => new Vector2(x * sheet.Width, Level(x, nearness)))];
            Vector3 water = Ramp([0xE8A488, 0x8A7FA6, 0x35628F, 0x173A63, 0x0B1C3A], nearness);
            sheet.Fill([.. crest, sheet.Size, new(0f, Sheet.Height)], water);
            sheet.Stroke(crest, 3f, Rgb(0xFFE2B8), 0.5f - 0.35f * nearness);
        }

        float Level(float x, float nearness)
        {
            // Across the picture this grows by 26 radians at the horizon, about four waves, but by
            // 5.8 in front, less than one. The second term shifts the bands against each other.
            float along = x * 26f / (1f + 3.5f * nearness) + nearness * 47f;
            // Phase is multiplied by whole numbers, 1 and 2, so both waves are back at their start
            // when the film ends. A factor of 1.5 would make it jump.
            float swell = MathF.Sin(along - phase) + 0.4f * MathF.Sin(along * 1.9f + 2f * phase);
            return 480f + 470f * MathF.Pow(nearness, 1.5f) + swell * (3f + 34f * nearness);
        }
    }
}
