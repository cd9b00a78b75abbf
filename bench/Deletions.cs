using System.Diagnostics;
using System.Runtime.CompilerServices;
using SDL;
using Vistoran.Desktop.Graphics;
using Vistoran.Desktop.Windowing;

namespace Vistoran.Bench;

/// <summary>Opens an exhibition of one large model and deletes it, again and again, reading resident memory after each.</summary>
internal static class Deletions
{
    public const int Rounds = 8;

    public static void Measure(string service, string id, string documentPath)
    {
        using var window = new Window((1280, 720));
        SDL3.SDL_GL_SetSwapInterval(0);
        using var viewer = new Viewer();
        using var renderer = new GlRenderer(Window.GetProcAddress);
        viewer.Engine.Provide<IGraphics>(renderer);
        viewer.Engine.Draw = (Action)renderer.Draw + window.Present;
        viewer.Open(service, id);
        string document = File.ReadAllText(documentPath);
        double[] resident = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            if (round > 0)
            {
                Viewer.Pool.MainController.ImportExhibition(document);
            }

            do
            {
                viewer.Step();
            }
            while (!HasModel() || Viewer.IsLoading);

            viewer.Run(1f);
            Viewer.Pool.ContentController.DeleteExhibition();
            viewer.Run(2f);
            resident[round] = ResidentMebibytes();
            Figure.Print($"resident_after_deletion_{round + 1}", resident[round], "MiB");
        }

        Figure.Print("resident_eighth_over_second", resident[^1] / resident[1], "x");
    }

    // Not inline, so that no reference to the model is left on this method's stack to keep it alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool HasModel() => Viewer.Pool.ArtifactController.ObjectList is [{ Body: not null }];

    private static double ResidentMebibytes()
    {
        using Process self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
