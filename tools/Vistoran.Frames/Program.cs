/*
 * Goes through the frame styles and gives each a folder numbered from 1, where its eight parts are
 * saved as JPEG files. The parts are painted in parallel by one shared painter, which works
 * because painting only reads the painter and its moulding.
 */
using Vistoran.Frames;
using Vistoran.Platform.Rendering;

// Paints the textures of the picture frames. From the top of the repository: dotnet run --project tools/Vistoran.Frames
const int Across = 96, Along = 384;
string output = args is [var given] ? given : Path.Combine("src", "Vistoran", "Resources", "Frames");
(string Name, int X, int Y)[] parts =
[
    ("top_left", -1, 1), ("top", 0, 1), ("top_right", 1, 1), ("right", 1, 0),
    ("bottom_right", 1, -1), ("bottom", 0, -1), ("bottom_left", -1, -1), ("left", -1, 0),
];

foreach ((int index, Moulding moulding) in Styles.All.Index())
{
    string folder = Directory.CreateDirectory(Path.Combine(output, $"{index + 1}")).FullName;
    var painter = new FramePainter(moulding);
    Parallel.ForEach(parts, part =>
    {
        // A side of 0 means that the part runs along that axis: top is 384 by 96, left is 96 by
        // 384 and a corner is 96 by 96.
        PixelTexture texture = painter.Paint(part.X, part.Y, part.X == 0 ? Along : Across, part.Y == 0 ? Along : Across);
        File.WriteAllBytes(Path.Combine(folder, $"{part.Name}.jpg"), ImageCodec.EncodeJpeg(texture, quality: 94));
    });
}
