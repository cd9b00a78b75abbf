/*
 * Measures one visit to a hall from loading to a close look at a picture, and leaves a screenshot.
 * Measure sets up the window, viewer and renderer, then MeasureLoading follows the import until
 * the hall can be walked and its downloads end. Only after that does MeasureWalk move the player
 * through the rooms, timing each frame beside a floor frame on the same window. The figures are
 * printed as they come, for a parent process to read.
 */
using System.Diagnostics;
using System.Runtime;
using SDL;
using Vistoran.Desktop.Graphics;
using Vistoran.Desktop.Windowing;
using Vistoran.Platform.Navigation;

namespace Vistoran.Bench;

/// <summary>Opens a hall in a real window, walks through it and steps up to a picture.</summary>
internal static class Visit
{
    private const int WalkFrames = 300;

    public static void Measure(string service, string id, string picturePath)
    {
        using var window = new Window((1280, 720));
        // Without this, presenting could wait for the display, and frame times would show its
        // refresh rate instead of the work.
        SDL3.SDL_GL_SetSwapInterval(0);
        using var viewer = new Viewer();
        using var renderer = new GlRenderer(Window.GetProcAddress);
        viewer.Engine.Provide<IGraphics>(renderer);
        // The delegates run in the order they are added, so the frame is drawn before it is
        // presented.
        viewer.Engine.Draw = (Action)renderer.Draw + window.Present;
        // Asks the collector to avoid blocking full collections, which would show up as long
        // frames.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        viewer.Open(service, id);

        MeasureLoading(viewer);
        MeasureWalk(viewer, new FloorFrame(window));

        // Takes the first painting, so the hall needs at least one.
        Viewer.Pool.SceneNavigationController.TeleportPlayerToCanvas(Viewer.Pool.ArtifactController.PaintingList[0].Body);
        viewer.Run(1f);
        // Read before the screen is captured and encoded, so that their memory is not counted. The
        // shift turns bytes into whole MiB.
        Figure.Print("peak_resident", Process.GetCurrentProcess().PeakWorkingSet64 >> 20, "MiB");
        File.WriteAllBytes(picturePath, ImageCodec.EncodePng(renderer.CaptureScreen()));
    }

    private static void MeasureLoading(Viewer viewer)
    {
        // The clock starts when the document has arrived, which is when the old exhibition is deleted.
        var sinceArrival = new Stopwatch();
        // The handlers are added after Open returns and before the document arrives, so neither
        // event is missed.
        bool isImported = false;
        Viewer.Pool.ContentController.OnDeleteExhibitionStarted += sinceArrival.Start;
        Viewer.Pool.ContentController.OnImportFinished += _ => isImported = true;
        double importFrame = 0, untilWalkable = 0, whileDownloading = 0;
        while (!isImported)
        {
            importFrame = viewer.Step();
            // Stays 0 until the old exhibition is deleted, so frames spent waiting for the
            // document don't count. When the loop ends, importFrame holds the frame in which the
            // import finished.
            untilWalkable = sinceArrival.IsRunning ? Math.Max(untilWalkable, importFrame) : 0;
        }

        while (sinceArrival.IsRunning)
        {
            untilWalkable = Math.Max(untilWalkable, viewer.Step());
            if (CanWalk())
            {
                sinceArrival.Stop();
            }
        }

        // Covers only the loading that is left once the hall is walkable; if there is none, the
        // figure is 0.
        while (Viewer.IsLoading)
        {
            whileDownloading = Math.Max(whileDownloading, viewer.Step());
        }

        Figure.Print("import_until_walkable", sinceArrival.Elapsed.TotalMilliseconds, "ms");
        Figure.Print("import_frame", importFrame, "ms");
        Figure.Print("longest_frame_until_walkable", untilWalkable, "ms");
        Figure.Print("longest_frame_while_downloading", whileDownloading, "ms");
        viewer.Run(1f);
    }

    // The mesh is the hall's once the way into the next room goes round by the door.
    private static bool CanWalk()
    {
        // From the starting position the straight line to x = -12 meets the wall on x = -10, whose
        // door opens from z = -26.75 to -23.25. A path round by it has corners between its two
        // ends, hence more than 2.
        var path = new NavigationPath();
        return Viewer.Pool.CameraController.IsFirstPerson
            && Viewer.Pool.SceneNavigationController.Agent.CalculatePath(new Vector3(-12f, 0f, -29f), path)
            && path is { Status: PathStatus.Complete, Corners.Count: > 2 };
    }

    // The first walk streams the pictures in; on the second, the frames that stream nothing are the steady ones.
    private static void MeasureWalk(Viewer viewer, FloorFrame floor)
    {
        // The second walk overwrites the first in these arrays, so the medians below are of the
        // second alone.
        double[] frames = new double[WalkFrames], floors = new double[WalkFrames], allocated = new double[WalkFrames];
        for (int walk = 0; walk < 2; walk++)
        {
            for (int i = 0; i < WalkFrames; i++)
            {
                // Goes from -29 to 29 in 299 equal steps of about 0.19, along x = -5, where the
                // doors stand in line.
                float z = float.Lerp(-29f, 29f, i / (WalkFrames - 1f));
                Viewer.Pool.SceneNavigationController.Agent.Warp(new Vector3(-5f, 0f, z));
                long before = GC.GetAllocatedBytesForCurrentThread();
                frames[i] = viewer.Step();
                // Counts what this thread allocates during the step; work on other threads is not
                // included, nor is the floor frame.
                allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
                floors[i] = Figure.Milliseconds(floor.Draw);
            }

            Figure.Print(walk == 0 ? "longest_frame_first_walk" : "longest_frame_second_walk", frames.Max(), "ms");
        }

        Figure.Print("frame_median", frames.Median(), "ms");
        Figure.Print("floor_median", floors.Median(), "ms");
        Figure.Print("frame_over_floor", frames.Median() / floors.Median(), "x");
        Figure.Print("allocation_median_walking", allocated.Median(), "bytes/frame");

        viewer.Run(2f);
        // Taken after two seconds of standing still, so that what the walk set going has time to
        // settle.
        long resting = GC.GetAllocatedBytesForCurrentThread();
        viewer.Run(2f);
        Figure.Print("allocation_standing_two_seconds", GC.GetAllocatedBytesForCurrentThread() - resting, "bytes");
    }
}
